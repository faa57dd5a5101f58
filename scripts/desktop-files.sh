# Read in by the package and install scripts: lays out what a desktop needs beside the published game
# under a data folder (/usr/share, ~/.local/share): the launcher entry, the icons at every size the
# game's own art draws, and the manual page. Needs the game published (scripts/publish.sh).

# desktop_files DATA_DIR EXEC: EXEC is what the launcher entry starts
desktop_files() {
  local data=$1 exec=$2 icons size
  install -d "$data/applications" "$data/man/man6"
  sed "s|^Exec=.*|Exec=$exec|" packaging/serpentine.desktop >"$data/applications/serpentine.desktop"
  chmod 644 "$data/applications/serpentine.desktop"
  icons=$(mktemp -d)
  dotnet run -c Release --project tools/Serpentine.ContactSheet -- --icons "$icons" >/dev/null
  for png in "$icons"/serpentine-*.png; do
    size=${png##*-}
    size=${size%.png}
    install -Dm644 "$png" "$data/icons/hicolor/${size}x$size/apps/serpentine.png"
  done
  install -Dm644 "$icons/serpentine.svg" "$data/icons/hicolor/scalable/apps/serpentine.svg"
  rm -rf "$icons"
  src/Serpentine/bin/Play/Serpentine --man-page | gzip -9n >"$data/man/man6/serpentine.6.gz"
  chmod 644 "$data/man/man6/serpentine.6.gz"
}
