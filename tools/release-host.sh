# Sourced by a measuring script: builds the host in Release, sets "${host[@]}" to run it and $work to a
# scratch folder (removed on exit), and makes sure there is a display: the running one, or an Xvfb of its
# own on a free display number (stopped on exit).
dotnet build src/Spider.Desktop -c Release --nologo -v quiet >/dev/null
host=(dotnet src/Spider.Desktop/bin/Release/net10.0/Spider.Desktop.dll)
work=$(mktemp -d)
xvfb_pid=
cleanup() {
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
    for n in $(seq 90 220); do
        [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] || { display=":$n"; break; }
    done
    Xvfb "$display" -screen 0 1920x1200x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=$display
    sleep 1
fi
