#!/bin/sh
# Take: cd OUT_DIR && sh REPO/tools/shots/hiddenmenu.sh REPO
# The developer menu with its ads block, then the test overlay over an episode-1 round. The access
# code is read from the build setting, so it is written nowhere else. The way in is a covered scene change
# that may show an interstitial first (it holds the script's clock), so the code is typed a little later.
# The window is wide (1560x720) so the banner may show: in the developer menu it is up by itself.
REPO=${1:-.}
CODE=$(sed -n 's:.*<HiddenMenuAccessCode[^>]*>\([0-9]*\)</HiddenMenuAccessCode>.*:\1:p' "$REPO/src/Game/Game.csproj")
SCRIPT=$(mktemp)
{
  for t in 6.0 6.2 6.4 6.6 6.8 7.0; do echo "${t}s click HiddenSpot"; done
  echo "9.5s click Password"
  i=0
  for d in $(echo "$CODE" | sed 's/./& /g'); do echo "10.$((i * 2))s key Alpha$d 2"; i=$((i + 1)); done
  echo "11.5s click Enter"
  echo "13.5s drag 640,360 0 400"
  echo "14.5s shot shots/hiddenmenu-ads.png"
  echo "14.7s drag 640,360 0 -600"
  echo "15.5s click TestHelper"
  echo "16s click Close"
  echo "18.5s click Phase1Button"
  echo "25.5s shot shots/hiddenmenu-overlay.png"
  echo "26s quit"
} > "$SCRIPT"
xvfb-run -a -s "-screen 0 1600x900x24" dotnet run --project "$REPO/src/Desktop" -- --size 1560x720 --data-dir /tmp/shots-hiddenmenu-$$ --seed 7 --script "$SCRIPT"
rm -f "$SCRIPT"
