#!/usr/bin/env bash
# Kills the headless game with SIGKILL at random moments of rounds that save, N times on one data folder,
# and counts files lost or damaged: a save, timer or preferences file that existed before a kill and is
# gone after it, anything kept aside as damaged (*.corrupt-*), or a start that called a file unreadable.
# Usage: tools/kill9-saves.sh [N=100] [DATA_DIR=a new temporary folder]
set -u
N=${1:-100}
DIR=${2:-$(mktemp -d /tmp/kill9-XXXXXX)}
REPO=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$REPO/src/Desktop" -v q -nologo >/dev/null || { echo "build failed"; exit 1; }
DLL="$REPO/src/Desktop/bin/Debug/net10.0/Desktop.dll"
SCRIPT=$(mktemp)
FILES="clzttp.json timers.json prefs.json"
lost=0
damaged=0
for i in $(seq 1 "$N"); do
  before=""
  for f in $FILES; do [ -f "$DIR/$f" ] && before="$before $f"; done
  # Some runs quit on their own first (a clean quit writes the preferences); the kill lands anywhere.
  printf '2s click Phase1Button\n%ss quit\n' "$(( (RANDOM % 8) + 3 ))" > "$SCRIPT"
  dotnet "$DLL" --headless --data-dir "$DIR" --seed "$i" --script "$SCRIPT" >/dev/null 2>&1 &
  pid=$!
  sleep "$(awk -v s="$RANDOM" 'BEGIN { srand(s); printf "%.2f", 0.5 + rand() * 9.5 }')"
  kill -9 "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  for f in $before; do
    if [ ! -f "$DIR/$f" ]; then lost=$((lost + 1)); echo "kill $i: $f lost"; fi
  done
  # The killed run started on what the previous kill left: its log says whether that read whole.
  if grep -qiE "unreadable|kept as|could not be moved" "$DIR/game.log" 2>/dev/null; then
    damaged=$((damaged + 1)); echo "kill $i: damage reported:"; grep -iE "unreadable|kept as" "$DIR/game.log"
  fi
  if ls "$DIR"/*.corrupt-* >/dev/null 2>&1; then
    damaged=$((damaged + 1)); echo "kill $i: kept aside:"; ls "$DIR"/*.corrupt-*; mkdir -p "$DIR/seen"; mv "$DIR"/*.corrupt-* "$DIR/seen/"
  fi
done
# One last clean start reads what the last kill left.
dotnet "$DLL" --headless --frames 30 --data-dir "$DIR" >/dev/null 2>&1
if grep -qiE "unreadable|kept as" "$DIR/game.log" || ls "$DIR"/*.corrupt-* >/dev/null 2>&1; then damaged=$((damaged + 1)); echo "last start: damage reported"; fi
rm -f "$SCRIPT"
echo "$N kills in $DIR: $lost files lost, $damaged damaged"
[ "$lost" -eq 0 ] && [ "$damaged" -eq 0 ]
