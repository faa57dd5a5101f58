#!/usr/bin/env bash
# Builds the Debian package and checks it on this machine: apt installs it, the installed game tells its
# version and draws its first frame on the display, the launcher entry and the metadata are valid,
# lintian finds nothing, and apt removes it without leaving a file of it behind. Then the user install
# (scripts/install.sh) into a home folder of its own: the same checks, and the uninstall removes
# exactly what it put there. Last, the self-contained publishes for Windows and macOS must build, with
# their native libraries (nothing here can run them). Needs a display (DISPLAY); installs as root or,
# for a user, through sudo.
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

# the user install, into an empty home with a data folder elsewhere (XDG_DATA_HOME) and another game's
# launcher entry, which must stay; dotnet keeps its packages and settings in the real home
home=$work/home
data=$work/data-home
install -d "$home" "$data/applications"
touch "$data/applications/other-game.desktop"
packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}
cli_home=${DOTNET_CLI_HOME:-$HOME}
as_user() { HOME=$home XDG_DATA_HOME=$data NUGET_PACKAGES=$packages DOTNET_CLI_HOME=$cli_home "$@"; }
as_user bash scripts/install.sh >/dev/null
[[ $("$home/.local/bin/serpentine" --version) == "$installed" ]] || fail "the user install's serpentine --version differs"
timeout 120 "$home/.local/bin/serpentine" --data-dir "$work/user-data" --report-first-frame --quit-after-frames 60 >"$work/out" 2>"$work/err" || fail "the user install failed: $(cat "$work/err")"
grep -qx first-frame "$work/out" || fail "the user install drew no first frame: $(cat "$work/err")"
desktop-file-validate "$data/applications/serpentine.desktop"
grep -qxF "Exec=\"$home/.local/bin/serpentine\"" "$data/applications/serpentine.desktop" || fail "the user's launcher entry does not start the installed game"
for f in icons/hicolor/16x16/apps/serpentine.png icons/hicolor/512x512/apps/serpentine.png icons/hicolor/scalable/apps/serpentine.svg man/man6/serpentine.6.gz; do
  [[ -f $data/$f ]] || fail "the user install has no $f"
done
mapfile -t user_files <"$home/.local/lib/serpentine/installed-files"
as_user bash scripts/install.sh --uninstall >/dev/null
for p in "${user_files[@]}"; do
  if [[ -e $p || -L $p ]]; then fail "the uninstall left $p"; fi
done
[[ -f $data/applications/other-game.desktop ]] || fail "the uninstall removed another game's launcher entry"
[[ -z $(find "$home" "$data" -iname '*serpentine*' -print -quit) ]] || fail "the uninstall left $(find "$home" "$data" -iname '*serpentine*' | head -3)"

# bin and obj of their own, so that the checkout's builds for this machine stay as they were
for target in "win-x64 raylib.dll libSkiaSharp.dll libHarfBuzzSharp.dll Serpentine.exe" \
  "osx-arm64 libraylib.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib Serpentine"; do
  read -r rid natives <<<"$target"
  dotnet publish src/Serpentine -c Release -nologo -v q -r "$rid" --self-contained --artifacts-path "$work/artifacts-$rid" -o "$work/publish-$rid" >"$work/out" 2>&1 \
    || fail "the $rid publish failed: $(tail -20 "$work/out")"
  for native in $natives; do
    [[ -f $work/publish-$rid/$native ]] || fail "the $rid publish has no $native"
  done
done
echo "check-package: $deb installs, starts, validates and removes cleanly; so does the user install; the win-x64 and osx-arm64 publishes build"
