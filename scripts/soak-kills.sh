#!/usr/bin/env bash
# Ends the real game at random moments of computer-only matches and starts it again on the same data
# folder, over and over. Most runs end in SIGKILL; some in the window's close, either the message a
# window manager's close sends or the window destroyed by another client (xdotool windowclose), which
# must be an orderly quit (exit 0, a "quit" line). Now and then a lane also plays the first match on a
# new data folder, kills it, and starts the game plainly (no option) on that folder, which must resume
# the match instead of opening the tutorial. The game's log names every match save it begins, finishes,
# deletes and reads; from it the soak knows which saves may come back after each ending, and checks that
# every restart resumes one of them (a whole pair, no older than the last finished save) and that no
# file is ever set aside as damaged. Prints the counts; exits 1 on any miss.
# Usage: soak-kills.sh [RUNS [LANES [NEW_FOLDERS_PER_LANE]]]   (built Release game expected)
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-200}
lanes=${2:-6}
new_folders=${3:-2}
dll=src/Serpentine/bin/Release/net10.0/Serpentine.dll
# the game's boards, from the one line of the simulate command's help that names them all
read -ra themes <<<"$(dotnet "$dll" simulate --help | sed -n 's/^ *--board NAME *//p' | tr -d ',')"
if [ ${#themes[@]} -eq 0 ]; then
  echo "soak-kills: no boards in '$dll simulate --help'" >&2
  exit 1
fi
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null; rm -rf "$work"' EXIT

# Sends a window the close message of a window manager's close (Xvfb runs none): WM_DELETE_WINDOW.
close_window() {
  python3 - "$1" <<'EOF'
import ctypes, sys
x11 = ctypes.CDLL("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XInternAtom.restype = ctypes.c_ulong
x11.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x11.XFlush.argtypes = x11.XCloseDisplay.argtypes = [ctypes.c_void_p]
display, window = x11.XOpenDisplay(None), int(sys.argv[1])
if not display:
    sys.exit(1)
# an XClientMessageEvent in the longs of an XEvent: type, serial, send_event, display, window, type, format, data
event = (ctypes.c_long * 24)()
event[0], event[4], event[6] = 33, window, 32
event[5] = x11.XInternAtom(display, b"WM_PROTOCOLS", 0)
event[7] = x11.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
sent = x11.XSendEvent(display, window, 0, 0, event)
x11.XFlush(display)
x11.XCloseDisplay(display)
sys.exit(0 if sent else 1)
EOF
}

# Starts the game on $data with the options given, output in $out; waits for its first frame. Sets $game.
# On a hang, keeps where its threads are and its log, prints a miss and returns 1.
start_game() {
  # emptied here, not by the redirection: that happens in the child, after the wait below may have begun
  : >"$out"
  DISPLAY=$display dotnet "$dll" --data-dir "$data" --report-first-frame "$@" >"$out" 2>"$err" &
  game=$!
  local until=$((SECONDS + 120))
  while ((SECONDS < until)); do grep -qx first-frame "$out" 2>/dev/null && break; kill -0 $game 2>/dev/null || break; sleep 0.05; done
  grep -qx first-frame "$out" && return 0
  # a hang: where the threads are, for the report
  command -v gdb >/dev/null && gdb -p $game -batch -ex 'thread apply all bt' >"${TMPDIR:-/tmp}/serpentine-kill-soak-$name.threads" 2>&1
  kill -9 $game 2>/dev/null; wait $game 2>/dev/null
  echo "miss run $name: no first frame (exit $?): $(grep -v ALSA "$err" | head -3 | tr '\n' ' ')"
  cp "$data/serpentine.log" "${TMPDIR:-/tmp}/serpentine-kill-soak-$name.log" 2>/dev/null
  return 1
}

# Waits until the log names at least N finished saves (at most 30 s), then a random part of a second.
wait_for_saves() {
  local until=$((SECONDS + 30))
  while ((SECONDS < until)) && (($(grep -c 'match save: written' "$data/serpentine.log") < $1)); do sleep 0.05; done
  sleep "0.$((RANDOM % 10))$((RANDOM % 10))"
}

# Ends the game as $ending says; when a close was no orderly quit, says how in $bad_end.
end_game() {
  bad_end=""
  if [[ $ending == kill ]]; then
    kill -9 $game 2>/dev/null
    wait $game 2>/dev/null
    return 0
  fi
  local window
  window=$(DISPLAY=$display xdotool search --onlyvisible --pid $game 2>/dev/null | head -1)
  if [[ $ending == close ]]; then DISPLAY=$display close_window "$window"; else DISPLAY=$display xdotool windowclose "$window"; fi
  local until=$((SECONDS + 30))
  while ((SECONDS < until)) && kill -0 $game 2>/dev/null; do sleep 0.05; done
  kill -9 $game 2>/dev/null
  wait $game
  local code=$?
  if [[ $code -ne 0 ]] || ! grep -q 'Serpentine quit: the window was closed' "$data/serpentine.log"; then
    bad_end="the window's $ending (window '$window') ended in exit $code, $(grep -c 'Serpentine quit' "$data/serpentine.log") quit lines: $(grep -v ALSA "$err" | head -3 | tr '\n' ' ')"
  fi
}

# Checks what the start that just ended resumed against $allowed; then sets $allowed to what its log leaves.
check_resumed() {
  local got
  got=$(grep -m1 -o 'match save: read .*' "$data/serpentine.log" | cut -d' ' -f4-)
  [[ -n $got ]] || got=none
  if [[ -n $bad_end ]]; then
    echo "miss run $name: $bad_end"
  elif ! grep -qxF "$got" <<<"${allowed//|/$'\n'}"; then
    echo "miss run $name: resumed '$got', expected one of '$allowed'"
  elif compgen -G "$data/*.bad" >/dev/null || grep -q 'kept aside' "$data/serpentine.log"; then
    echo "miss run $name: a file was set aside as damaged"
  elif [[ -n ${1:-} ]] && grep -q 'match save: delet' "$data/serpentine.log"; then
    echo "miss run $name: $1 deleted the saved match"
  else
    echo "ok run $name resumed $got${1:+ ($1)}, ended by $ending"
  fi
  allowed=$got
  while read -r event a b; do
    case $event in
      writing) allowed+="|$a $b" ;;
      written) allowed="$a $b" ;;
      deleting) allowed+="|none" ;;
      deleted) allowed="none" ;;
    esac
  done < <(grep -o 'match save: \(writing\|written\|deleting\|deleted\).*' "$data/serpentine.log" | cut -d' ' -f3-)
  echo "saves $(grep -c 'match save: written' "$data/serpentine.log") ended $(grep -c 'match save: deleted' "$data/serpentine.log")"
}

# The first match on a new data folder, killed after a save or more; then a plain start must resume it.
new_folder_case() {
  local data="$work/new-$lane-$1" name="$lane.new$1-first" allowed=none ending=kill theme=${themes[lane % ${#themes[@]}]}
  # the pictures are made once a lane: a copy of the lane's cache is no state of a player's
  mkdir -p "$data"
  [[ -d $lane_data/cache ]] && cp -r "$lane_data/cache" "$data/"
  start_game --match "$theme" --seats computer,computer || return
  wait_for_saves $((1 + RANDOM % 3))
  end_game
  check_resumed
  name="$lane.new$1-plain"
  start_game || return
  local until=$((SECONDS + 30))
  while ((SECONDS < until)) && ! grep -q 'match save: \(read\|delet\)' "$data/serpentine.log"; do sleep 0.05; done
  end_game
  check_resumed "the plain start after the first match"
  rm -rf "$data"
}

# One lane: its own Xvfb and data folder; prints one line per run ("ok ..." or "miss ...").
lane() {
  local lane=$1 count=$2 fd_file="$work/display-$1" out="$work/out-$1" err="$work/err-$1" game name ending bad_end
  local data="$work/data-$1" lane_data="$work/data-$1"
  Xvfb -displayfd 3 -screen 0 800x1000x24 -nolisten tcp 3>"$fd_file" >/dev/null 2>&1 &
  local server=$!
  for _ in $(seq 100); do [[ -s $fd_file ]] && break; sleep 0.05; done
  local display=":$(head -c 10 "$fd_file" | tr -dc 0-9)"
  # the saves that may come back after the last ending; "none" is no save at all
  local allowed="none"
  # the fastest game speed, for more moves between endings
  mkdir -p "$data"
  echo '{ "ints": { "gameSpeed": 3 }, "strings": {} }' >"$data/preferences.json"
  # the runs after which a new data folder's first match is played, spread over the lane
  local new_after=() n
  for n in $(seq "$new_folders"); do new_after+=($((count * n / (new_folders + 1) + 1))); done
  for run in $(seq "$count"); do
    name="$lane.$run"
    local seats="computer,computer" n=$((RANDOM % 3))
    for _ in $(seq $n); do seats+=",computer"; done
    # one ending in eight is the close message, one in eight the window destroyed, the others a kill
    case $((RANDOM % 8)) in 0) ending=close ;; 1) ending=destroy ;; *) ending=kill ;; esac
    # one board a lane, so that its pictures are made once; the setups still differ in seats and names
    start_game --continue --match "${themes[lane % ${#themes[@]}]}" --seats "$seats" || continue
    # an ending at a random moment: soon after the start, or a random time after one to three moves were saved
    wait_for_saves $((RANDOM % 4))
    end_game
    check_resumed
    for n in "${!new_after[@]}"; do
      [[ ${new_after[n]} -eq $run ]] && new_folder_case "$n"
    done
  done
  kill "$server" 2>/dev/null
  wait "$server" 2>/dev/null
}

for l in $(seq "$lanes"); do
  lane "$l" $((runs / lanes + (l <= runs % lanes ? 1 : 0))) >"$work/lane-$l" &
done
wait

cat "$work"/lane-* | grep '^miss' >&2
results=$(cat "$work"/lane-*)
lines_with() { grep -c "$1" <<<"$results"; }
ok=$(lines_with '^ok run [0-9]*\.[0-9]* ')
miss=$(lines_with '^miss run [0-9]*\.[0-9]*:')
new_ok=$(lines_with '^ok run [0-9]*\.new[0-9]*-plain ')
new_miss=$(lines_with '^miss run [0-9]*\.new')
saves=$(awk '/^saves/ { s += $2; e += $4 } END { print s + 0, e + 0 }' <<<"$results")
echo "kill soak: $((ok + miss)) runs ($(lines_with '^ok run [0-9]*\.[0-9]* .*ended by kill$') kills, $(lines_with '^ok run [0-9]*\.[0-9]* .*ended by close$') close messages," \
  "$(lines_with '^ok run [0-9]*\.[0-9]* .*ended by destroy$') windows destroyed as expected), $ok restarts as expected" \
  "($(grep '^ok run [0-9]*\.[0-9]* ' <<<"$results" | grep -vc 'resumed none,') of them resumed a saved match), $miss wrong;" \
  "$new_ok of $((new_ok + new_miss)) first matches on a new folder resumed by a plain start;" \
  "$(cut -d' ' -f1 <<<"$saves") saves written, $(cut -d' ' -f2 <<<"$saves") matches finished"
[[ $miss -eq 0 && $ok -eq $runs && $new_miss -eq 0 && $new_ok -eq $((lanes * new_folders)) ]]
