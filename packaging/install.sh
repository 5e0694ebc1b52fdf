#!/bin/sh
# Installs Sky Hop from this release folder (what `dotnet publish -c Release src/SkyHop` made) for the desktop:
#   ./install.sh                   into ~/.local (for this user; ~/.local/bin should be on PATH for the `skyhop` command)
#   ./install.sh --prefix /usr/local   anywhere else (run as root for a system folder)
#   ./install.sh --uninstall [--prefix DIR]   takes away everything the install put there
# What goes where (PREFIX/...):
#   lib/skyhop/            the executable, libraylib.so and assets/
#   bin/skyhop             the command that starts the game
#   share/applications/    the desktop entry (the game in the desktop's menu)
#   share/icons/hicolor/   the icon, 16 to 512 pixels
#   share/metainfo/        the AppStream description software centres show
#   share/doc/skyhop/      the licence and the third-party notices
# Saves, screenshots and the log are the player's and stay where they are ($XDG_DATA_HOME/skyhop and
# $XDG_STATE_HOME/skyhop); uninstalling leaves them.
set -eu

app_id=io.github.skyhop.SkyHop
prefix="${HOME:?HOME is not set}/.local"
action=install
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }; prefix="$2"; shift 2 ;;
    --prefix=*) prefix="${1#--prefix=}"; shift ;;
    --uninstall) action=uninstall; shift ;;
    -h|--help) sed -n '2,5p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "install.sh: unknown option $1 (try --help)" >&2; exit 2 ;;
  esac
done
case "$prefix" in
  /*) ;;
  *) prefix="$(pwd)/$prefix" ;;
esac

here="$(cd "$(dirname "$0")" && pwd)"
game="$prefix/lib/skyhop"
launcher="$prefix/bin/skyhop"
entry="$prefix/share/applications/$app_id.desktop"
metainfo="$prefix/share/metainfo/$app_id.metainfo.xml"
docs="$prefix/share/doc/skyhop"
icons="$prefix/share/icons/hicolor"
sizes="16 22 24 32 48 64 128 256 512"

refresh_icons() {
  # A theme folder with a cache (a system one) shows the change only once the cache is rebuilt; ~/.local has none.
  if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icons/index.theme" ]; then
    gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
  fi
}

if [ "$action" = uninstall ]; then
  rm -rf "$game" "$docs"
  rm -f "$launcher" "$entry" "$metainfo"
  for size in $sizes; do
    rm -f "$icons/${size}x$size/apps/$app_id.png"
    rmdir "$icons/${size}x$size/apps" "$icons/${size}x$size" 2>/dev/null || true
  done
  refresh_icons
  echo "Sky Hop is uninstalled from $prefix (saves and screenshots are kept)."
  exit 0
fi

[ -x "$here/SkyHop" ] && [ -f "$here/libraylib.so" ] && [ -d "$here/assets" ] || {
  echo "install.sh: run it from the release folder made by 'dotnet publish -c Release src/SkyHop' (SkyHop, libraylib.so and assets/ beside it)" >&2
  exit 1
}

# A fresh copy of the game's folder, so files of an older version do not linger.
rm -rf "$game"
mkdir -p "$game" "$prefix/bin" "$prefix/share/applications" "$prefix/share/metainfo" "$docs"
cp "$here/SkyHop" "$here/libraylib.so" "$game/"
cp -R "$here/assets" "$game/"
cp "$here/LICENSE" "$here/THIRD-PARTY-NOTICES.md" "$docs/"

cat > "$launcher" <<LAUNCHER
#!/bin/sh
exec "$game/SkyHop" "\$@"
LAUNCHER
chmod 755 "$launcher" "$game/SkyHop"

# The entry names the launcher by its full path: ~/.local/bin is not on every desktop session's PATH.
sed -e "s|^Exec=.*|Exec=\"$launcher\"|" -e "s|^TryExec=.*|TryExec=$launcher|" "$here/packaging/$app_id.desktop" > "$entry"
cp "$here/packaging/$app_id.metainfo.xml" "$metainfo"
for size in $sizes; do
  mkdir -p "$icons/${size}x$size/apps"
  cp "$here/assets/icons/hicolor/${size}x$size/apps/skyhop.png" "$icons/${size}x$size/apps/$app_id.png"
done
refresh_icons
echo "Sky Hop is installed in $prefix: start it from the desktop's menu (Games) or with $launcher."
