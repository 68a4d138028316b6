#!/bin/sh
# Take: cd OUT_DIR && sh REPO/tools/shots/hiddenmenu.sh REPO
# The developer menu with its ads block, then the test overlay over an episode-1 round. The access
# code is read from the build setting, so it is written nowhere else.
REPO=${1:-.}
CODE=$(sed -n 's:.*<HiddenMenuAccessCode[^>]*>\([0-9]*\)</HiddenMenuAccessCode>.*:\1:p' "$REPO/src/Game/Game.csproj")
SCRIPT=$(mktemp)
{
  for t in 6.0 6.2 6.4 6.6 6.8 7.0; do echo "${t}s click HiddenSpot"; done
  echo "8s click Password"
  i=0
  for d in $(echo "$CODE" | sed 's/./& /g'); do echo "8.$((2 + i * 2))s key Alpha$d 2"; i=$((i + 1)); done
  echo "9.5s click Enter"
  echo "11s click Banner"
  echo "12s drag 640,360 0 400"
  echo "13s shot shots/hiddenmenu-ads.png"
  echo "13.2s drag 640,360 0 -600"
  echo "14s click TestHelper"
  echo "14.5s click Close"
  echo "17s click Phase1Button"
  echo "24s shot shots/hiddenmenu-overlay.png"
  echo "24.5s quit"
} > "$SCRIPT"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project "$REPO/src/Desktop" -- --data-dir /tmp/shots-hiddenmenu-$$ --seed 7 --script "$SCRIPT"
rm -f "$SCRIPT"
