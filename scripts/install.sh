#!/usr/bin/env bash
# Installs the game for this user, without root: the published game (scripts/publish.sh) in
# ~/.local/lib/serpentine, started as ~/.local/bin/serpentine, and its launcher entry, icons and manual
# page under $XDG_DATA_HOME (~/.local/share). --uninstall removes exactly what the install put there,
# as listed in ~/.local/lib/serpentine/installed-files; the player's data folder stays.
set -euo pipefail
cd "$(dirname "$0")/.."
lib=$HOME/.local/lib/serpentine
bin=$HOME/.local/bin/serpentine
data=${XDG_DATA_HOME:-$HOME/.local/share}
manifest=$lib/installed-files

uninstall() {
  [[ -f $manifest ]] || return 0
  local entries entry
  mapfile -t entries <"$manifest"
  rm -rf -- "$lib"
  # files first, then the folders the install made, deepest first, each only when left empty
  for entry in "${entries[@]}"; do
    if [[ -f $entry || -L $entry ]]; then rm -f -- "$entry"; fi
  done
  printf '%s\n' "${entries[@]}" | sort -r | while IFS= read -r entry; do
    if [[ -d $entry && ! -L $entry ]]; then rmdir --ignore-fail-on-non-empty -- "$entry"; fi
  done
}

if [[ ${1:-} == --uninstall ]]; then
  [[ -f $manifest ]] || { echo "Serpentine is not installed here (no $manifest)" >&2; exit 1; }
  uninstall
  echo "Serpentine removed from $HOME/.local and $data"
  exit 0
fi
[[ $# -eq 0 ]] || { echo "usage: scripts/install.sh [--uninstall]" >&2; exit 2; }

bash scripts/publish.sh
source scripts/desktop-files.sh
uninstall
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
# the launcher starts the installed game by its full path: a desktop's PATH may lack ~/.local/bin
desktop_files "$stage/share" "\"$bin\""

installed=()
# place PATH: makes the folders above it that are missing, each noted for the uninstall
place() {
  local folder=$1 missing=()
  while [[ ! -d $folder ]]; do missing=("$folder" "${missing[@]}"); folder=$(dirname "$folder"); done
  for folder in "${missing[@]}"; do
    mkdir -- "$folder"
    installed+=("$folder")
  done
}
place "$lib"
cp -a src/Serpentine/bin/Play/. "$lib/"
rm -f "$lib/.published"
place "$(dirname "$bin")"
ln -sfn "$lib/Serpentine" "$bin"
installed+=("$bin")
while IFS= read -r -d '' file; do
  target=$data/${file#"$stage/share/"}
  place "$(dirname "$target")"
  cp -- "$file" "$target"
  installed+=("$target")
done < <(find "$stage/share" -type f -print0 | sort -z)
printf '%s\n' "${installed[@]}" >"$manifest"
echo "Serpentine installed: $bin, its launcher entry in $data/applications"
case ":$PATH:" in *":$HOME/.local/bin:"*) ;; *) echo "(add $HOME/.local/bin to PATH to start it as serpentine)" ;; esac
