#!/usr/bin/env bash
# Installs the Debian package with dpkg into a throwaway copy of this machine's root from which .NET has
# been removed (an overlay: the machine itself is not changed), then runs a chosen set of the window tests
# against the installed game, each start going through the desktop entry's launcher command: the game
# starts, deals, is played with the mouse to a won deal, is dragged, resized, closed and restarted, and its
# theme screen is opened and used.
#
#   tools/package-test.sh [PACKAGE.deb]     (default: the newest one tools/package.sh wrote)
#
# TESTS=chosen (as ./test.sh runs it, about 40 s) is a shorter set, side by side: the start of a game, clicks on the
# stock and on a card and the new-game key; a deal won by a click, its result screen turned with the window and
# its next-game button; a move played, the game quit and resumed at that position; the theme screen opened from
# the toolbar and a card back chosen with a click. The whole first deal won with the mouse (2 min) is in the full set.
# Needs the super-user (for the mounts) and the package's dependencies installed on this machine.
set -euo pipefail
cd "$(dirname "$0")/.."

deb=$(realpath "${1:-$(ls -t artifacts/package/spider-solitaire_*_amd64.deb 2>/dev/null | head -n 1)}")
[ -f "$deb" ] || { echo "No package: run tools/package.sh first, or name one." >&2; exit 1; }
case ${TESTS:-all} in
    chosen) tests='FullyQualifiedName~EndToEnd.GameStartTests|FullyQualifiedName~EndToEnd.AfterGameTests.TheResultScreen_StaysWhenTheWindowTurns|FullyQualifiedName~EndToEnd.AfterGameTests.EscapeThenQuit|FullyQualifiedName~EndToEnd.ThemeWindowTests.TheThemeScreen_OpenedFromTheToolbar' ;;
    all) tests='FullyQualifiedName~EndToEnd.GameStartTests|FullyQualifiedName~EndToEnd.DragTests|FullyQualifiedName~EndToEnd.WindowTests|FullyQualifiedName~EndToEnd.AfterGameTests|FullyQualifiedName~EndToEnd.ThemeWindowTests' ;;
    *) echo "TESTS is 'chosen' or 'all'." >&2; exit 2 ;;
esac
[ "$(id -u)" -eq 0 ] || { echo "The installed root is an overlay mount: run this as the super-user." >&2; exit 1; }

# The installed files live on a file system of their own: overlay layers may not lie inside one another.
work=$(mktemp -d /var/tmp/spider-install.XXXXXX)
trap 'mountpoint -q "$work/root" && umount -R "$work/root"; umount "$work"; rmdir "$work"' EXIT
mount -t tmpfs -o mode=755 spider-install "$work"
mkdir -p "$work/layer" "$work/scratch" "$work/root"

# The installation: dotnet removed, then the package installed by dpkg, all written to $work/layer.
mount -t overlay spider-install -o "lowerdir=/,upperdir=$work/layer,workdir=$work/scratch" "$work/root"
for folder in proc sys dev; do mount --rbind "/$folder" "$work/root/$folder"; done
chroot "$work/root" sh -c '
    rm -rf /usr/share/dotnet /usr/lib/dotnet /usr/bin/dotnet /root/.dotnet
    if command -v dotnet >/dev/null; then echo "dotnet is still there" >&2; exit 1; fi
    DEBIAN_FRONTEND=noninteractive dpkg -i "$1" >/dev/null || {
        echo "dpkg could not install the package; apt-get install its dependencies first." >&2
        exit 1
    }
' sh "$deb"
umount -R "$work/root"
launcher=$(sed -n 's/^Exec=//p' "$work/layer/usr/share/applications/org.corvane.Spider.desktop")
echo "Installed $(basename "$deb") in a root without .NET; the launcher runs '$launcher'."

# Starts the installed game in a read-only view of that root, with the machine's /tmp (the tests' data
# folders and the X server's socket), /proc, /dev, /sys and /run. Every step execs the next, so the game
# keeps the process id the tests were given. Nothing of the runtime's is set in its environment.
cat > "$work/spider-installed" <<EOF
#!/bin/sh
exec unshare --mount --propagation private sh -c '
    mount -t overlay spider-installed -o "lowerdir=$work/layer:/" "$work/root" || exit 1
    for folder in proc sys dev tmp run; do mount --rbind "/\$folder" "$work/root/\$folder" || exit 1; done
    for name in \$(env | sed -n "s/^\\(DOTNET_[A-Za-z0-9_]*\\)=.*/\\1/p"); do unset "\$name"; done
    PATH=/usr/local/bin:/usr/bin:/bin:/usr/games exec /usr/sbin/chroot "$work/root" $launcher "\$@"
' sh "\$@"
EOF
chmod 755 "$work/spider-installed"

SPIDER_INSTALLED_HOST=$work/spider-installed dotnet test tests/Spider.Desktop.Tests --nologo --filter "$tests"
