#!/bin/sh
# Take: cd OUT_DIR && sh REPO/tools/shots/simulate-transition.sh REPO [FRAMES]
# The developer menu's transitions block, the cover rising over it after "Simulate transition", then the
# interstitial over the covered menu. The ad holds the script's clock, so that shot is the run's last frame
# (--frames), a few seconds into the ad. The access code is read from the build setting, as in hiddenmenu.sh.
REPO=${1:-.}
FRAMES=${2:-1400}
CODE=$(sed -n 's:.*<HiddenMenuAccessCode[^>]*>\([0-9]*\)</HiddenMenuAccessCode>.*:\1:p' "$REPO/src/Game/Game.csproj")
SCRIPT=$(mktemp)
{
  for t in 6.0 6.2 6.4 6.6 6.8 7.0; do echo "${t}s click HiddenSpot"; done
  echo "9.5s click Password"
  i=0
  for d in $(echo "$CODE" | sed 's/./& /g'); do echo "10.$((i * 2))s key Alpha$d 2"; i=$((i + 1)); done
  echo "11.5s click Enter"
  echo "13.5s shot shots/simulate-transition-menu.png"
  echo "14s click SimulateTransition"
  echo "14.2s shot shots/simulate-transition-cover.png"
} > "$SCRIPT"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project "$REPO/src/Desktop" -- --data-dir /tmp/shots-simulate-$$ --seed 7 --script "$SCRIPT" --frames "$FRAMES" --screenshot shots/simulate-transition.png
rm -f "$SCRIPT"
