#!/usr/bin/env bash
# Plays every chapter over ten seeds at its own power and two chapters below, and tabulates how the bot fared.
#   scripts/sweep.sh [-j JOBS] [-s SEEDS] [-o FILE] [-w] CHAPTER[:POWER] ...
# A chapter alone is played at --power N and, from chapter 3 on, at N-2. With -w each of them is played with every
# weapon in turn; the boss seconds then compare the weapons.
set -euo pipefail
source "$(dirname "$0")/setup.sh"

jobs=6 seeds=10 out="" weapons=0
while getopts "j:s:o:w" flag; do
  case $flag in
    j) jobs=$OPTARG ;;
    s) seeds=$OPTARG ;;
    o) out=$OPTARG ;;
    w) weapons=1 ;;
    *) fail "Usage: $0 [-j JOBS] [-s SEEDS] [-o FILE] [-w] CHAPTER[:POWER] ..." ;;
  esac
done
shift $((OPTIND - 1))
(($#)) || set -- 1 2 3 4 5 6 7 8 9 10
install_packages jq
[[ ${SWEEP_NO_BUILD:-} ]] || build tools/Pexmoor.Dev
# The runs play a copy of the build, so that the next build need not wait for them.
results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT
mkdir "$results/build"
cp -r "$(dirname "$(program Pexmoor.Dev)")" "$results/build/bin"
cp -r "$ROOT/artifacts/resources" "$results/build/resources"
dll=$results/build/bin/Pexmoor.Dev.dll

# One line per configuration: chapter power weapon.
configs=()
for arg in "$@"; do
  chapter=${arg%%:*}
  if [[ $arg == *:* ]]; then
    powers=(${arg#*:})
  elif ((chapter >= 3)); then
    powers=("$chapter" $((chapter - 2)))
  else
    powers=("$chapter")
  fi
  for power in "${powers[@]}"; do
    if ((weapons)); then
      for weapon in 0 1 2 3 4 5 6; do configs+=("$chapter $power $weapon"); done
    else
      configs+=("$chapter $power 0")
    fi
  done
done

for config in "${configs[@]}"; do
  for ((seed = 1; seed <= seeds; seed++)); do echo "$config $seed"; done
done | xargs -P "$jobs" -L 1 bash -c '
  file="$1/$2-$3-$4-$5.json"
  dotnet "$0" playtest --chapter "$2" --power "$3" --weapon "$4" --seed "$5" >"$file" 2>/dev/null || true
  [[ -s $file ]] || echo "{\"result\":\"error\",\"rooms\":0,\"hitsTaken\":0,\"bossSeconds\":0}" >"$file"
' "$dll" "$results"

# The median of the numbers on standard input, or "-" when there are none.
median() { sort -n | awk '{ v[NR] = $1 } END { if (!NR) print "-"; else print (NR % 2 ? v[(NR + 1) / 2] : int((v[NR / 2] + v[NR / 2 + 1]) / 2)) }'; }

table() {
  echo "| Chapter | Power | Weapon | Clears | Rooms (median) | Reached boss | Hits (median) | Boss seconds (median of clears) | Other |"
  echo "|---|---|---|---|---|---|---|---|---|"
  for config in "${configs[@]}"; do
    read -r chapter power weapon <<<"$config"
    files=("$results/$chapter-$power-$weapon"-*.json)
    all=$(cat "${files[@]}")
    clears=$(jq -s '[.[] | select(.result == "clear")] | length' <<<"$all")
    other=$(jq -rs '[.[] | select(.result != "clear" and .result != "dead") | .result] | join(" ")' <<<"$all")
    boss=$(jq -s '[.[] | select(.bossSeconds > 0 or .result == "clear")] | length' <<<"$all")
    rooms=$(jq '.rooms' <<<"$all" | median)
    hits=$(jq '.hitsTaken' <<<"$all" | median)
    seconds=$(jq 'select(.result == "clear") | .bossSeconds' <<<"$all" | median)
    echo "| $chapter | $power | $weapon | $clears/${#files[@]} | $rooms | $boss | $hits | $seconds | $other |"
  done
}

if [[ $out ]]; then table | tee "$out"; else table; fi
