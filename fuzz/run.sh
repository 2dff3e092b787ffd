#!/usr/bin/env bash
# Coverage-guided fuzzing of the readers of outside bytes with afl++ and SharpFuzz.
#   fuzz/run.sh [--minutes N] [store|content|osm|surface ...]
# Runs each named target (all four by default) side by side, each on one core, for N minutes (default 30),
# then prints executions, paths and crashes per target. Findings land in fuzz/.findings/TARGET.
# A crash is replayed with: dotnet fuzz/.build/bin/ScrapSaucer.Fuzz.dll TARGET < fuzz/.findings/TARGET/default/crashes/FILE
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

minutes=30
targets=()
while [ $# -gt 0 ]; do
  case "$1" in
    --minutes) minutes="$2"; shift 2 ;;
    *) targets+=("$1"); shift ;;
  esac
done
[ ${#targets[@]} -gt 0 ] || targets=(store content osm surface)

as_root() {
  if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi
}

if ! command -v afl-fuzz >/dev/null 2>&1; then
  export DEBIAN_FRONTEND=noninteractive
  as_root apt-get update
  as_root apt-get install -y --no-install-recommends afl++
fi

tools="$PWD/.tools"
if [ ! -x "$tools/sharpfuzz" ]; then
  dotnet tool install SharpFuzz.CommandLine --version 2.3.0 --tool-path "$tools"
fi

# A fresh build each time: instrumenting an already instrumented assembly is refused.
bin="$PWD/.build/bin"
rm -rf "$bin"
dotnet build ScrapSaucer.Fuzz/ScrapSaucer.Fuzz.csproj -c Release -o "$bin" -nologo -v quiet
# Only the readers are instrumented: the harness runs before the fuzzer has set up its coverage map.
for assembly in ScrapSaucer.Engine.dll ScrapSaucer.Game.dll; do
  DOTNET_ROLL_FORWARD=Major "$tools/sharpfuzz" "$bin/$assembly"
done

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_SKIP_CPUFREQ=1 AFL_AUTORESUME=1
export AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
mkdir -p .findings
pids=()
for target in "${targets[@]}"; do
  [ -d "corpus/$target" ] || { echo "no corpus for '$target'" >&2; exit 2; }
  # afl-fuzz pins itself and the program it starts to one free core.
  afl-fuzz -i "corpus/$target" -o ".findings/$target" -t 10000 -m none -V $((minutes * 60)) \
    -- dotnet "$bin/ScrapSaucer.Fuzz.dll" "$target" >".findings/$target.log" 2>&1 &
  pids+=($!)
done
for pid in "${pids[@]}"; do wait "$pid" || true; done

printf '%-8s %12s %8s %8s %6s\n' target executions paths crashes hangs
for target in "${targets[@]}"; do
  stats=".findings/$target/default/fuzzer_stats"
  if [ ! -f "$stats" ]; then echo "$target: did not start, see fuzz/.findings/$target.log"; continue; fi
  field() { awk -F' *: *' -v k="$1" '$1 == k { print $2 }' "$stats"; }
  printf '%-8s %12s %8s %8s %6s\n' "$target" "$(field execs_done)" "$(field corpus_count)" "$(field saved_crashes)" "$(field saved_hangs)"
done
