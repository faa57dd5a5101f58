#!/usr/bin/env bash
# Starts the real game over and over: window starts to the first frame, each lane on a plain virtual
# display of its own where the game is the only client, and starts with the display unreachable,
# which must end in the one-line message and exit code 1. Prints the counts; exits 1 on any miss.
# Usage: soak-starts.sh [WINDOW_STARTS [UNREACHABLE_STARTS [LANES]]]   (built Release game expected)
set -uo pipefail
cd "$(dirname "$0")/.."
starts=${1:-300}
unreachable=${2:-50}
lanes=${3:-6}
dll=src/Serpentine/bin/Release/net10.0/Serpentine.dll
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null; rm -rf "$work"' EXIT

# One lane: its own Xvfb (a free display number chosen by the server), then N starts in a row.
window_lane() {
  local lane=$1 count=$2 fd_file="$work/display-$1"
  Xvfb -displayfd 3 -screen 0 800x600x24 -nolisten tcp 3>"$fd_file" >/dev/null 2>&1 &
  local server=$!
  for _ in $(seq 100); do [[ -s $fd_file ]] && break; sleep 0.05; done
  local display=":$(head -c 10 "$fd_file" | tr -dc 0-9)"
  for i in $(seq "$count"); do
    DISPLAY=$display timeout 60 dotnet "$dll" --data-dir "$work/data-$lane" --quit-after-frames 1 --report-first-frame \
      >"$work/out-$lane" 2>"$work/err-$lane"
    local code=$?
    if [[ $code -eq 0 ]] && grep -qx first-frame "$work/out-$lane"; then
      echo ok
    else
      echo "window start $lane.$i on $display: exit $code: $(grep -v ALSA "$work/err-$lane" | head -3 | tr '\n' ' ')" >&2
      echo miss
    fi
  done
  kill "$server" 2>/dev/null
  wait "$server" 2>/dev/null
}

# The display named but not there: one clear line on standard error, exit 1.
unreachable_lane() {
  local lane=$1 count=$2
  for i in $(seq "$count"); do
    DISPLAY=:$((9000 + lane)) timeout 60 dotnet "$dll" --data-dir "$work/nodata-$lane" --quit-after-frames 1 \
      >/dev/null 2>"$work/unerr-$lane"
    local code=$?
    if [[ $code -eq 1 && $(wc -l <"$work/unerr-$lane") -eq 1 ]] && grep -q '^Serpentine: could not open a window: ' "$work/unerr-$lane"; then
      echo ok
    else
      echo "unreachable start $lane.$i: exit $code: $(head -3 "$work/unerr-$lane" | tr '\n' ' ')" >&2
      echo miss
    fi
  done
}

for lane in $(seq "$lanes"); do
  window_lane "$lane" $(( starts / lanes + (lane <= starts % lanes ? 1 : 0) )) >"$work/lane-$lane" &
  unreachable_lane "$lane" $(( unreachable / lanes + (lane <= unreachable % lanes ? 1 : 0) )) >"$work/unlane-$lane" &
done
wait

window_ok=$(cat "$work"/lane-* | grep -c '^ok$')
window_miss=$(cat "$work"/lane-* | grep -c '^miss$')
clean=$(cat "$work"/unlane-* | grep -c '^ok$')
unclean=$(cat "$work"/unlane-* | grep -c '^miss$')
echo "start soak: $window_ok of $((window_ok + window_miss)) window starts reached the first frame, $window_miss crashed or failed;" \
  "$clean of $((clean + unclean)) starts without a display gave the clean message"
[[ $window_miss -eq 0 && $unclean -eq 0 && $window_ok -eq $starts && $clean -eq $unreachable ]]
