#!/bin/sh
# Take: cd OUT_DIR && sh REPO/tools/shots/rateme.sh REPO
# The rate-me dialogue from the developer menu's rating page, then the please-wait panel of the review that
# a positive star left alone for a second starts. The access code is read from the build setting.
REPO=${1:-.}
CODE=$(sed -n 's:.*<HiddenMenuAccessCode[^>]*>\([0-9]*\)</HiddenMenuAccessCode>.*:\1:p' "$REPO/src/Game/Game.csproj")
SCRIPT=$(mktemp)
{
  for t in 6.0 6.2 6.4 6.6 6.8 7.0; do echo "${t}s click HiddenSpot"; done
  echo "9.5s click Password"
  i=0
  for d in $(echo "$CODE" | sed 's/./& /g'); do echo "10.$((i * 2))s key Alpha$d 2"; i=$((i + 1)); done
  echo "11.5s click Enter"
  echo "13s drag 640,500 0 -900"
  echo "14s click RateMeDialogue"
  echo "16s shot shots/rateme-dialogue.png"
  echo "16.5s click RateMeStar5"
  echo "17.7s shot shots/rateme-review-wait.png"
  echo "18s quit"
} > "$SCRIPT"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project "$REPO/src/Desktop" -- --data-dir /tmp/shots-rateme-$$ --seed 7 --script "$SCRIPT"
rm -f "$SCRIPT"
