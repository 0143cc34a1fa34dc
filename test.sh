#!/usr/bin/env bash
# Builds everything and runs every test project; prints one closing line with the totals.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests run the host under a virtual X display (Xvfb) and drive it with xdotool; raylib's
# GLFW loads the X libraries and Mesa's OpenGL at run time. The reminder test hands a notification to a real
# daemon (dunst) on a private session bus (dbus-run-session), over the bus and through gdbus; the picture chooser and
# link tests ask the real XDG desktop portal with its GTK backend on such a bus. Install from Debian whatever is missing.
install_window_test_tools() {
    local missing=()
    command -v Xvfb >/dev/null 2>&1 || missing+=(xvfb)
    command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
    command -v dunst >/dev/null 2>&1 || missing+=(dunst)
    command -v dbus-run-session >/dev/null 2>&1 || missing+=(dbus-daemon)
    command -v gdbus >/dev/null 2>&1 || missing+=(libglib2.0-bin)
    [ -x /usr/libexec/xdg-desktop-portal ] || missing+=(xdg-desktop-portal)
    [ -x /usr/libexec/xdg-desktop-portal-gtk ] || missing+=(xdg-desktop-portal-gtk)
    # The package's desktop entry and AppStream metainfo are checked by the desktop's own validators.
    command -v desktop-file-validate >/dev/null 2>&1 || missing+=(desktop-file-utils)
    command -v appstreamcli >/dev/null 2>&1 || missing+=(appstream)
    local pkg
    for pkg in xauth libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxext6; do
        dpkg -s "$pkg" >/dev/null 2>&1 || missing+=("$pkg")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if ! command -v apt-get >/dev/null 2>&1; then
        echo "Not a Debian system: install ${missing[*]} by hand for the window tests." >&2
        return 0
    fi
    local sudo=()
    [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null 2>&1 && sudo=(sudo)
    echo "Installing for the window tests: ${missing[*]}"
    "${sudo[@]}" apt-get update -qq
    DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
install_window_test_tools

log=$(mktemp)
trap 'rm -f "$log"' EXIT

# Restore exactly what the lock files record: a package version that drifted fails here, not later.
dotnet restore Spider.slnx --locked-mode --nologo

status=0
dotnet test Spider.slnx --no-restore --nologo 2>&1 | tee "$log" || status=$?

# The installed game: the native package built and validated, installed where no .NET exists, and the game
# started there from its launcher, played with the mouse to a win, resumed after a quit, its theme screen used.
# The mounts need the super-user.
if [ "$(id -u)" -eq 0 ] && command -v dpkg-deb >/dev/null 2>&1; then
    { tools/package.sh && TESTS=chosen tools/package-test.sh; } 2>&1 | tee -a "$log" || status=1
else
    echo "Skipped the package test: it needs the super-user and dpkg-deb."
fi

# Each test assembly reports "Passed!  - Failed: F, Passed: P, Skipped: S, Total: T" (or "Failed!").
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
echo "Tests: ${passed} passed, ${failed} failed"
exit "$status"
