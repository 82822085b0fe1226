#!/usr/bin/env bash
# Builds everything and runs every test. On a bare machine it first installs the virtual screen, software
# OpenGL and the tools the window tests drive it with.
set -euo pipefail
cd "$(dirname "$0")"

need=()
command -v Xvfb >/dev/null || need+=(xvfb)
command -v xdotool >/dev/null || need+=(xdotool)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need+=(libgl1-mesa-dri)
ldconfig -p | grep -q 'libGL.so.1' || need+=(libgl1)
ldconfig -p | grep -q 'libEGL.so.1' || need+=(libegl1)
command -v xwd >/dev/null || need+=(x11-apps)
command -v xwininfo >/dev/null || need+=(x11-utils)
# The X libraries the window's toolkit loads when it opens a window.
for lib in libX11.so.6:libx11-6 libXext.so.6:libxext6 libXcursor.so.1:libxcursor1 libXi.so.6:libxi6 libXrandr.so.2:libxrandr2 libXfixes.so.3:libxfixes3; do
  ldconfig -p | grep -q "${lib%%:*}" || need+=("${lib##*:}")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}"
  SUDO=""
  [ "$(id -u)" -eq 0 ] || SUDO="sudo"
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null
fi

dotnet build Quorvel.slnx -c Release -nologo -v quiet
log=$(mktemp)
status=0
# One test project at a time: the window tests share the machine's virtual screen and processors.
dotnet test Quorvel.slnx -c Release --no-build -nologo -v quiet -m:1 --logger "console;verbosity=normal" "$@" 2>&1 | tee "$log" || status=$?
# The failures again, each with its message, so that the end of the output says what went wrong.
if grep -q '^  Failed ' "$log"; then
  echo "failed tests:"
  awk '/^  Failed / { show = 1; n = 0 } /^  (Passed|Skipped) / { show = 0 } show && n++ < 25' "$log"
fi
# One closing line for the whole run, summed over the test projects.
# Each project ends with its own "Passed: N" and "Failed: N" lines (the failed one only when some failed).
awk 'match($0, /Passed: +[0-9]+$/) { p += substr($0, RSTART + 7) }
     match($0, /Failed: +[0-9]+$/) { f += substr($0, RSTART + 7) }
     END { printf "%d passed, %d failed\n", p, f }' "$log"
rm -f "$log"
exit $status
