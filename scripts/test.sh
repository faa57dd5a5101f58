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
  for n in $(seq 90 120); do
    [[ -e /tmp/.X11-unix/X$n || -e /tmp/.X$n-lock ]] && continue
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=":$n"
    break
  done
  for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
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
log=$(mktemp)
status=0
unfinished=()
projects=(tests/*/*.csproj)
[[ ${PACKAGE_ONLY:-} == 1 ]] && projects=()
for project in "${projects[@]}"; do
  out=$(mktemp)
  dotnet test "$project" -c Release --no-build 2>&1 | tee "$out"
  code=${PIPESTATUS[0]}
  cat "$out" >>"$log"
  [[ $code -eq 0 ]] || status=1
  # A test host that crashed or was aborted leaves tests that never ran: the run counts as failed.
  if grep -q -e 'Test Run Aborted' -e 'test run was aborted' -e 'Test host process crashed' "$out" \
    || ! grep -q -E '(Passed|Failed)! +- +Failed:' "$out" \
    || { [[ $code -ne 0 ]] && grep -q -E '(Passed)! +- +Failed: +0,' "$out"; }; then
    unfinished+=("$(basename "$project" .csproj)")
    status=1
  fi
  rm -f "$out"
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

# Sum the runner's per-assembly lines into one closing line.
read -r passed failed skipped < <(awk '
  /(Passed|Failed)! +- +Failed:/ {
    for (i = 1; i <= NF; i++) {
      gsub(",", "", $(i+1))
      if ($i == "Failed:") f += $(i+1)
      if ($i == "Passed:") p += $(i+1)
      if ($i == "Skipped:") s += $(i+1)
    }
  }
  END { print p+0, f+0, s+0 }' "$log")
rm -f "$log"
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
