#!/usr/bin/env bash
# Writes dist/serpentine_VERSION-REVISION_ARCH.deb: the published game (scripts/publish.sh) in /usr/lib/serpentine
# started as /usr/bin/serpentine, its launcher entry, icons, AppStream metadata with screenshots the game
# takes of itself, the manual page, copyright and changelog. Checks it with lintian when that is installed.
# The screenshots need a display: without one it runs itself again under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -z ${DISPLAY:-} ]]; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24 -nolisten tcp" bash "$0" "$@"
fi
bash scripts/publish.sh
source scripts/desktop-files.sh
published=src/Serpentine/bin/Play
version=$("$published/Serpentine" --version)
version=${version#Serpentine }
# the first packaging of this version of the game
revision=1
arch=$(dpkg --print-architecture)
# dates and times as of the last commit, so that the same commit makes the same package
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || date +%s)}
maintainer="The Serpentine developers <serpentine-game@users.noreply.github.com>"

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
root=$stage/root
install -d "$root/DEBIAN" "$root/usr/bin" "$root/usr/lib" "$root/usr/share/doc/serpentine" "$root/usr/share/lintian/overrides"
# the debugger's symbols and the tracing provider (which needs LTTng) stay out
cp -a "$published" "$root/usr/lib/serpentine"
rm -f "$root/usr/lib/serpentine/.published" "$root/usr/lib/serpentine"/*.pdb "$root/usr/lib/serpentine/libcoreclrtraceptprovider.so"
find "$root/usr/lib/serpentine" -type d -exec chmod 755 {} + -o -type f -exec chmod 644 {} +
chmod 755 "$root/usr/lib/serpentine/Serpentine" "$root/usr/lib/serpentine/createdump"
# as Debian strips the libraries it builds; the runtime's own come stripped
strip --remove-section=.comment --remove-section=.note --strip-unneeded "$root/usr/lib/serpentine"/lib*.so
ln -s ../lib/serpentine/Serpentine "$root/usr/bin/serpentine"
desktop_files "$root/usr/share" serpentine

sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u -d "@$SOURCE_DATE_EPOCH" +%F)/" packaging/io.github.serpentine.Serpentine.metainfo.xml \
  | grep -v '@VERSION@ and @DATE@' >"$stage/metainfo.xml"
install -Dm644 "$stage/metainfo.xml" "$root/usr/share/metainfo/io.github.serpentine.Serpentine.metainfo.xml"
# the screenshots the metadata names, by the game itself on a fresh data folder
shots=$root/usr/share/serpentine/screenshots
install -d "$shots"
for shot in "menu --skip-tutorial --open menu" "match --skip-tutorial --match Japan --seats human,computer"; do
  read -r name options <<<"$shot"
  # shellcheck disable=SC2086 # the options are words
  "$published/Serpentine" --data-dir "$stage/data-$name" --width 1280 --height 720 --after-frames 120 --screenshot "$shots/$name.png" $options 2>/dev/null
  chmod 644 "$shots/$name.png"
done

install -m644 packaging/copyright "$root/usr/share/doc/serpentine/copyright"
cat >"$stage/changelog" <<CHANGES
serpentine ($version-$revision) unstable; urgency=medium

  * Serpentine $version, packaged from commit $(git rev-parse --short HEAD 2>/dev/null || echo unknown).

 -- $maintainer  $(date -u -R -d "@$SOURCE_DATE_EPOCH")
CHANGES
gzip -9n <"$stage/changelog" >"$root/usr/share/doc/serpentine/changelog.Debian.gz"
install -m644 packaging/lintian-overrides "$root/usr/share/lintian/overrides/serpentine"

cat >"$root/DEBIAN/control" <<CONTROL
Package: serpentine
Version: $version-$revision
Architecture: $arch
Maintainer: $maintainer
Installed-Size: $(du -sk --apparent-size "$root/usr" | cut -f1)
Depends: $(paste -sd, packaging/depends | sed 's/,/, /g')
Recommends: xdg-utils
Section: games
Priority: optional
Homepage: https://serpentine-game.github.io/
Description: board game of snakes and ladders for two to four players
 Two to four players share one computer, each seat a person or the
 computer, and race their pieces up a board of 100 squares: roll the die,
 climb the ladders, slide down the snakes, and land exactly on 100 to win.
 .
 Eight themed boards, each with its own snakes and ladders, dice, music and
 sounds; undo; six languages. Every picture and sound is made by the game's
 own code.
CONTROL

install -d dist
deb=dist/serpentine_$version-${revision}_$arch.deb
find "$root" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "wrote $deb ($(du -h "$deb" | cut -f1))"
if command -v lintian >/dev/null; then
  lintian --fail-on error,warning "$deb"
fi
