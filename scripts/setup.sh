#!/usr/bin/env bash
# Installs the Debian/Ubuntu packages the game needs (and, with --tests, those its tests need).
# Works as root or, for a user, through sudo. The .NET 10 SDK is assumed to be installed.
set -euo pipefail

packages=(fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6)
if [[ "${1:-}" == "--tests" ]]; then
  # procps for kill, which the tests use to signal the game (not in a minimal image)
  packages+=(dbus dunst xvfb xauth xdotool x11-utils python3 procps)
  # the package check (in CI, or with PACKAGE=1) builds, validates and installs the Debian package
  if [[ ${CI:-} == true || ${PACKAGE:-} == 1 ]]; then
    packages+=(binutils desktop-file-utils appstream lintian)
  fi
fi

# One query for all of them: a start of the game pays for this check every time.
installed=$(dpkg-query -W -f='${Package} ${Status}\n' "${packages[@]}" 2>/dev/null || true)
missing=()
for p in "${packages[@]}"; do
  grep -qx "$p install ok installed" <<<"$installed" || missing+=("$p")
done

# Sound: the ALSA library is named libasound2 on older releases and libasound2t64 on newer ones.
need_alsa=false
# (checks match on captured output: grep -q in a pipe can end the writer early, and pipefail then fails)
libraries=$(ldconfig -p 2>/dev/null || true)
grep -q 'libasound\.so\.2' <<<"$libraries" || need_alsa=true

# Numbers are written in each language's culture, which .NET reads from ICU; its package carries
# the release's ICU version in its name (libicu72, libicu76, ...).
need_icu=false
grep -q 'libicuuc\.so\.[0-9]' <<<"$libraries" || need_icu=true

if ((${#missing[@]})) || $need_alsa || $need_icu; then
  if [[ $(id -u) -eq 0 ]]; then sudo=(); else sudo=(sudo); fi
  "${sudo[@]}" apt-get update -qq
  if $need_alsa; then
    policy=$(apt-cache policy libasound2t64 2>/dev/null || true)
    if grep -q 'Candidate: [0-9]' <<<"$policy"; then missing+=(libasound2t64); else missing+=(libasound2); fi
  fi
  if $need_icu; then
    icu=$(apt-cache search --names-only '^libicu[0-9]+$' 2>/dev/null | cut -d' ' -f1 | sort -V | tail -n 1)
    [[ -n "$icu" ]] && missing+=("$icu")
  fi
  echo "Installing: ${missing[*]}"
  DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed: see https://learn.microsoft.com/dotnet/core/install/linux" >&2
  exit 1
fi
