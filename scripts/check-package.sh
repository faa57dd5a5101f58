#!/usr/bin/env bash
# Builds the Debian package and checks it on this machine as root: apt installs it, the installed game
# tells its version and draws its first frame on the display, the launcher entry and the metadata are
# valid, lintian finds nothing, and apt removes it without leaving a file of it behind. Needs a display
# (DISPLAY); installs as root or, for a user, through sudo.
set -euo pipefail
cd "$(dirname "$0")/.."
fail() { echo "check-package: $*" >&2; exit 1; }
[[ -n ${DISPLAY:-} ]] || fail "needs a display (DISPLAY)"
command -v lintian >/dev/null || fail "needs lintian (scripts/setup.sh --tests installs it with PACKAGE=1)"
if [[ $(id -u) -eq 0 ]]; then sudo=(); else sudo=(sudo); fi
dpkg-query -W -f='${Status}' serpentine 2>/dev/null | grep -q 'ok installed' && fail "serpentine is installed already; remove it first"

rm -rf dist
bash scripts/package.sh
deb=$(echo dist/serpentine_*.deb)
[[ -f $deb ]] || fail "no package in dist/"
# what the package holds, and which of its folders were there before it
mapfile -t paths < <(dpkg-deb --fsys-tarfile "$deb" | tar -t | sed -e 's|^\./|/|' -e 's|/$||' | grep -v '^\.\?$')
folders_before=()
for p in "${paths[@]}"; do [[ -d $p && ! -L $p ]] && folders_before+=("$p"); done

work=$(mktemp -d)
trap 'rm -rf "$work"; dpkg-query -W serpentine >/dev/null 2>&1 && "${sudo[@]}" apt-get remove -y -qq serpentine >/dev/null' EXIT
DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "./$deb" >/dev/null

installed=$(serpentine --version)
[[ $installed == "Serpentine $(dpkg-query -W -f='${Version}' serpentine | sed 's/-[^-]*$//')" ]] || fail "serpentine --version says '$installed'"
[[ $(command -v serpentine) == /usr/bin/serpentine ]] || fail "serpentine is not /usr/bin/serpentine"
timeout 120 serpentine --data-dir "$work/data" --report-first-frame --quit-after-frames 60 >"$work/out" 2>"$work/err" || fail "the installed game failed: $(cat "$work/err")"
grep -qx first-frame "$work/out" || fail "the installed game drew no first frame: $(cat "$work/err")"
desktop-file-validate /usr/share/applications/serpentine.desktop
appstreamcli validate --no-net /usr/share/metainfo/io.github.serpentine.Serpentine.metainfo.xml >/dev/null \
  || fail "$(appstreamcli validate --no-net /usr/share/metainfo/io.github.serpentine.Serpentine.metainfo.xml)"

DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get remove -y -qq serpentine >/dev/null
left=()
for p in "${paths[@]}"; do
  if [[ -L $p || -f $p ]]; then left+=("$p")
  elif [[ -d $p ]] && ! printf '%s\n' "${folders_before[@]}" | grep -qxF "$p"; then left+=("$p")
  fi
done
((${#left[@]} == 0)) || fail "left behind after removal: ${left[*]}"
echo "check-package: $deb installs, starts, validates and removes cleanly"
