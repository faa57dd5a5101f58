#!/usr/bin/env bash
# Kills the real game with SIGKILL at random moments of computer-only matches and starts it again on
# the same data folder, over and over. The game's log names every match save it begins, finishes,
# deletes and reads; from it the soak knows which saves may come back after each kill, and checks that
# every restart resumes one of them (a whole pair, no older than the last finished save) and that no
# file is ever set aside as damaged. Prints the counts; exits 1 on any miss.
# Usage: soak-kills.sh [KILLS [LANES]]   (built Release game expected)
set -uo pipefail
cd "$(dirname "$0")/.."
kills=${1:-200}
lanes=${2:-6}
dll=src/Serpentine/bin/Release/net10.0/Serpentine.dll
themes=(Classic Greek Halloween Space Egypt Dinosaur Japan Viking)
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null; rm -rf "$work"' EXIT

# One lane: its own Xvfb and data folder; prints one line per run ("ok ..." or "miss ...").
lane() {
  local lane=$1 count=$2 data="$work/data-$1" fd_file="$work/display-$1"
  Xvfb -displayfd 3 -screen 0 800x1000x24 -nolisten tcp 3>"$fd_file" >/dev/null 2>&1 &
  local server=$!
  for _ in $(seq 100); do [[ -s $fd_file ]] && break; sleep 0.05; done
  local display=":$(head -c 10 "$fd_file" | tr -dc 0-9)"
  # the saves that may come back after the last kill; "none" is no save at all
  local allowed="none"
  # the fastest game speed, for more moves between kills
  mkdir -p "$data"
  echo '{ "ints": { "gameSpeed": 3 }, "strings": {} }' >"$data/preferences.json"
  for run in $(seq "$count"); do
    local seats="computer,computer" n=$((RANDOM % 3))
    for _ in $(seq $n); do seats+=",computer"; done
    # emptied here, not by the redirection: that happens in the child, after the wait below may have begun
    : >"$work/out-$lane"
    # one board a lane, so that its pictures are made once; the setups still differ in seats and names
    DISPLAY=$display dotnet "$dll" --data-dir "$data" --report-first-frame --continue \
      --match "${themes[lane % ${#themes[@]}]}" --seats "$seats" >"$work/out-$lane" 2>"$work/err-$lane" &
    local game=$! until=$((SECONDS + 120))
    while ((SECONDS < until)); do grep -qx first-frame "$work/out-$lane" 2>/dev/null && break; kill -0 $game 2>/dev/null || break; sleep 0.05; done
    if ! grep -qx first-frame "$work/out-$lane"; then
      # a hang: where the threads are, for the report
      command -v gdb >/dev/null && gdb -p $game -batch -ex 'thread apply all bt' >"${TMPDIR:-/tmp}/serpentine-kill-soak-$lane.$run.threads" 2>&1
      kill -9 $game 2>/dev/null; wait $game 2>/dev/null
      echo "miss run $lane.$run: no first frame (exit $?): $(grep -v ALSA "$work/err-$lane" | head -3 | tr '\n' ' ')"
      cp "$data/serpentine.log" "${TMPDIR:-/tmp}/serpentine-kill-soak-$lane.$run.log" 2>/dev/null
      continue
    fi
    # a kill at a random moment: soon after the start, or a random time after one to three moves were saved
    local moves=$((RANDOM % 4))
    until=$((SECONDS + 30))
    while ((SECONDS < until)) && (( $(grep -c 'match save: written' "$data/serpentine.log") < moves )); do sleep 0.05; done
    sleep "0.$((RANDOM % 10))$((RANDOM % 10))"
    kill -9 $game 2>/dev/null
    wait $game 2>/dev/null
    local got
    got=$(grep -m1 -o 'match save: read .*' "$data/serpentine.log" | cut -d' ' -f4-)
    [[ -n $got ]] || got=none
    if ! grep -qxF "$got" <<<"${allowed//|/$'\n'}"; then
      echo "miss run $lane.$run: resumed '$got', expected one of '$allowed'"
    elif compgen -G "$data/*.bad" >/dev/null || grep -q 'kept aside' "$data/serpentine.log"; then
      echo "miss run $lane.$run: a file was set aside as damaged"
    else
      echo "ok run $lane.$run resumed $got"
    fi
    # what this run's log leaves for the next start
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
  done
  kill "$server" 2>/dev/null
  wait "$server" 2>/dev/null
}

for l in $(seq "$lanes"); do
  lane "$l" $(( kills / lanes + (l <= kills % lanes ? 1 : 0) )) >"$work/lane-$l" &
done
wait

cat "$work"/lane-* | grep '^miss' >&2
ok=$(cat "$work"/lane-* | grep -c '^ok')
resumed=$(cat "$work"/lane-* | grep '^ok' | grep -vc 'resumed none$')
miss=$(cat "$work"/lane-* | grep -c '^miss')
saves=$(cat "$work"/lane-* | awk '/^saves/ { s += $2; e += $4 } END { print s + 0, e + 0 }')
echo "kill soak: $((ok + miss)) kills, $ok restarts as expected ($resumed of them resumed a saved match), $miss wrong;" \
  "$(cut -d' ' -f1 <<<"$saves") saves written, $(cut -d' ' -f2 <<<"$saves") matches finished"
[[ $miss -eq 0 && $ok -eq $kills ]]
