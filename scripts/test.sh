#!/usr/bin/env bash
# Sets up what is missing and runs every test; window tests run under a virtual X server when
# there is no display. Ends with one line: "tests: N passed, N failed, N skipped".
set -uo pipefail
cd "$(dirname "$0")/.."
# PACKAGE_ONLY=1 runs the package check alone, for trying it out as CI would
[[ ${PACKAGE_ONLY:-} == 1 ]] && export PACKAGE=1
bash scripts/setup.sh --tests || exit 1

xvfb_pid=""
if [[ -z "${DISPLAY:-}" ]]; then
  # The server picks a free display number itself and writes it to descriptor 3 once it takes clients.
  display_file=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$display_file" >/dev/null 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 200); do [[ -s $display_file ]] && break; sleep 0.05; done
  export DISPLAY=":$(head -c 10 "$display_file" | tr -dc 0-9)"
  rm -f "$display_file"
  [[ $DISPLAY != ":" ]] || { echo "Xvfb did not start" >&2; exit 1; }
  # A client stays connected for the whole run, as a desktop session would: test processes start and end
  # side by side on this display, and a default X server resets whenever its last client leaves,
  # dropping a connection made in that moment. (The start soak runs the game alone on displays of its own.)
  xprop -root -spy >/dev/null 2>&1 &
  session_pid=$!
fi
trap '[[ -n "$xvfb_pid" ]] && kill "$session_pid" "$xvfb_pid" 2>/dev/null' EXIT

# Build everything first, then run the test projects one after another: the window tests share
# one virtual display, which stalls when the synthesiser's tests load every core beside them.
dotnet build Serpentine.sln -c Release -nologo -v q || exit 1
# One number of a results file's counters: counter NAME FILE (0 when the file has none).
counter() { grep -o "<Counters [^>]*" "$2" 2>/dev/null | grep -o " $1=\"[0-9]*\"" | tr -dc 0-9 | grep . || echo 0; }

# Each project's results are read from the runner's own results file (TRX), not from its console text.
results=$(mktemp -d)
status=0
unfinished=()
projects=(tests/*/*.csproj)
[[ ${PACKAGE_ONLY:-} == 1 ]] && projects=()
for project in "${projects[@]}"; do
  name=$(basename "$project" .csproj)
  trx="$results/$name.trx"
  dotnet test "$project" -c Release --no-build --logger "trx;LogFileName=$name.trx" --results-directory "$results"
  code=$?
  [[ $code -eq 0 ]] || status=1
  # A test host that crashed or was aborted leaves tests that never ran (no results file, the runner's
  # note of an aborted run, or a failed run without a failed test): the run counts as failed.
  if [[ ! -s $trx ]] || grep -q 'test run was aborted' "$trx" \
    || { [[ $code -ne 0 ]] && [[ $(counter failed "$trx") -eq 0 ]]; }; then
    unfinished+=("$name")
    status=1
  fi
done

# Soaks of the real executable, each counted as one test (as the package check below). They load every core for minutes, so they
# run in CI (CI=true) or when asked for with SOAK=1; elsewhere they count as skipped.
checks=0
checks_skipped=0
for soak in scripts/soak-starts.sh scripts/soak-kills.sh; do
  if [[ ${PACKAGE_ONLY:-} == 1 ]]; then
    checks_skipped=$((checks_skipped + 1))
  elif [[ ${CI:-} != true && ${SOAK:-} != 1 ]]; then
    echo "$(basename "$soak" .sh): skipped (runs in CI, or with SOAK=1)"
    checks_skipped=$((checks_skipped + 1))
  elif bash "$soak"; then checks=$((checks + 1)); else unfinished+=("$(basename "$soak" .sh)"); status=1; fi
done

# The Debian package, built, installed, started, validated and removed again (as root or through sudo),
# counted as one test: in CI, or with PACKAGE=1.
if [[ ${CI:-} != true && ${PACKAGE:-} != 1 ]]; then
  echo "check-package: skipped (runs in CI, or with PACKAGE=1)"
  checks_skipped=$((checks_skipped + 1))
elif bash scripts/check-package.sh; then checks=$((checks + 1)); else unfinished+=(check-package); status=1; fi

# Sum the results files' counters into one closing line; a skipped test is one counted but not executed.
passed=0 failed=0 skipped=0
for trx in "$results"/*.trx; do
  [[ -e $trx ]] || continue
  passed=$((passed + $(counter passed "$trx")))
  failed=$((failed + $(counter failed "$trx")))
  skipped=$((skipped + $(counter total "$trx") - $(counter executed "$trx")))
done
rm -rf "$results"
passed=$((passed + checks))
skipped=$((skipped + checks_skipped))
failed=$((failed + ${#unfinished[@]}))
if ((${#unfinished[@]})); then
  echo "failed without a count of its own (a crashed or aborted test host, a soak or the package check): ${unfinished[*]}" >&2
  echo "tests: $passed passed, $failed failed, $skipped skipped (did not run to the end or failed: ${unfinished[*]})"
else
  echo "tests: $passed passed, $failed failed, $skipped skipped"
fi
if [[ $status -eq 0 && $passed -eq 0 ]]; then
  echo "no test ran" >&2
  exit 1
fi
exit "$status"
