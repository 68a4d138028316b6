#!/bin/sh
# Take: sh REPO/tools/shots/reminder.sh REPO   (needs a window manager and xdotool: apt-get install openbox xdotool)
# Minimises the game window in the menu and prints the come-back reminders it recorded: a "default_channel"
# line for the minimised window, then a "not_focus_id" line for the quit. The focus-loss reminder is sent
# in the daytime only, so the game runs in the time zone where it is about noon now.
REPO=${1:-.}
DATA=/tmp/shots-reminder-$$
SCRIPT=$(mktemp)
echo "40s quit" > "$SCRIPT"
OFFSET=$((12 - $(date -u +%H | sed 's/^0//;s/^$/0/')))
if [ "$OFFSET" -gt 0 ]; then ZONE="Etc/GMT-$OFFSET"; elif [ "$OFFSET" -lt 0 ]; then ZONE="Etc/GMT+$((-OFFSET))"; else ZONE="Etc/GMT"; fi
dotnet build "$REPO/src/Desktop" >/dev/null || exit 1
xvfb-run -a -s "-screen 0 1280x720x24" sh -c "
  openbox >/dev/null 2>&1 &
  TZ=$ZONE dotnet run --no-build --project '$REPO/src/Desktop' -- --data-dir $DATA --seed 7 --script $SCRIPT >/dev/null 2>&1 &
  GAME=\$!
  sleep 15
  xdotool search --sync --name 'Kindred Parts' windowminimize
  sleep 3
  echo '--- after minimising:'; cat $DATA/notifications.jsonl
  wait \$GAME
  echo '--- after quitting:'; cat $DATA/notifications.jsonl
"
rm -f "$SCRIPT"
