#!/usr/bin/env bash
# Shoots the game's windows and worlds from the real window under Xvfb, driven with xdotool as a player
# would: clicks on buttons, keys in a run. The window's size follows the X screen's (the game opens at 85%
# of the display's height, 9:16), so each size gets a screen of its own. Button positions come from the
# window seat of the desktop tests (a start-up hook that reports the buttons shown and, in a run, the
# presses its pilot would make); every click and key still goes to the window through xdotool.
#
# Usage: scripts/window-shots.sh [--sizes "360x640 540x960 1080x1920"] [--display 36] [--out DIR]
#                                [--parts "menu run worlds"] [--no-build] [--debug]
# A part's bursts (a picture every fraction of a second where a window passes quickly) are numbered, as in
# run-objectivenotification-3-540x960.png: keep the best of each burst under the window's own name.
# Parts: menu (the menu's windows, the shop with its sandbox question and pet pack, the treasure, the
# goals and the daycare), progress (only the goals' windows), run (a run from the how-to pages to the
# results, with the goal notices and the currency panel of the continue offer), worlds (a long run, a
# picture every 8 s), grants (with --debug: a purchase, a chest opened, the missions finished and their
# gift), pets (with --debug: the developer menu's popup test and a pet's stat levelled up in the daycare),
# online (a back end on loopback named in the save's settings, the game started again on it; the online
# start checks that the internet answers first, and without it the part shoots the refusal and stops).
# --debug starts the Debug build, whose developer tools (F9) grant the currencies that the "grants" and
# "pets" parts spend on the windows a fresh save cannot open: a purchase, a chest, the missions finished,
# a level bought.
# Shots land in DIR (default /tmp/fernloft-shots) as <area>-<window>-<WxH>.png; copy the ones wanted
# into docs/screenshots/.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
sizes="360x640 540x960 1080x1920"
display_number=36
out="/tmp/fernloft-shots"
parts="menu run worlds"
build=1
debug=0
while (($# > 0)); do
  case "$1" in
    --sizes) sizes="$2"; shift ;;
    --display) display_number="$2"; shift ;;
    --out) out="$2"; shift ;;
    --parts) parts="$2"; shift ;;
    --no-build) build=0 ;;
    --debug) debug=1 ;;
    *) echo "usage: scripts/window-shots.sh [--sizes LIST] [--display N] [--out DIR] [--parts LIST] [--no-build]" >&2; exit 2 ;;
  esac
  shift
done

for tool in dotnet Xvfb xdotool import convert; do
  command -v "$tool" >/dev/null || { echo "scripts/window-shots.sh needs $tool (apt-get install xvfb xdotool imagemagick)" >&2; exit 1; }
done
if ((build)); then
  dotnet build "$root/src/Fernloft.Desktop" -c Release -nologo -v quiet -clp:NoSummary >/dev/null
  dotnet build "$root/src/Fernloft.Desktop" -c Debug -nologo -v quiet -clp:NoSummary >/dev/null
  dotnet build "$root/tests/Fernloft.Desktop.Tests" -nologo -v quiet -clp:NoSummary >/dev/null
  dotnet build "$root/src/Fernloft.Backend" -nologo -v quiet -clp:NoSummary >/dev/null
fi
exe="$root/src/Fernloft.Desktop/bin/Release/net10.0/Fernloft"
((debug)) && exe="$root/src/Fernloft.Desktop/bin/Debug/net10.0/Fernloft"
hook="$root/tests/Fernloft.Desktop.Tests/bin/Debug/net10.0/Fernloft.Desktop.Tests.dll"
backend="$root/src/Fernloft.Backend/bin/Debug/net10.0/Fernloft.Backend"
[[ -x "$exe" && -f "$hook" ]] || { echo "build the game (Release) and tests/Fernloft.Desktop.Tests first" >&2; exit 1; }

mkdir -p "$out"
work="$(mktemp -d)"
xvfb=""
game=""
pilot=""
server_pid=""
cleanup() {
  [[ -n "$server_pid" ]] && kill "$server_pid" 2>/dev/null || true
  [[ -n "$pilot" ]] && kill "$pilot" 2>/dev/null || true
  [[ -n "$game" ]] && kill -TERM "$game" 2>/dev/null && wait "$game" 2>/dev/null || true
  [[ -n "$xvfb" ]] && kill "$xvfb" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 1' INT TERM
export DISPLAY=":$display_number"
export SDL_AUDIO_DRIVER=dummy

say() { echo "# $*" >&2; }

start_screen() { # an X screen on which the game's first window is W x H
  local w="$1" h="$2"
  # The game takes 85% of the usable height, rounded: the least screen height whose share is H.
  local sh=$(((h * 100 + 84) / 85)) sw=$((w + 200))
  [[ -n "$xvfb" ]] && { kill "$xvfb" 2>/dev/null || true; wait "$xvfb" 2>/dev/null || true; }
  [[ -e "/tmp/.X$display_number-lock" ]] && { echo "display $DISPLAY is in use" >&2; exit 1; }
  Xvfb "$DISPLAY" -screen 0 "${sw}x${sh}x24" -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  for _ in $(seq 1 50); do [[ -e "/tmp/.X11-unix/X$display_number" ]] && return 0; sleep 0.1; done
  echo "Xvfb did not start on $DISPLAY" >&2
  exit 1
}

launch() { # starts the game on data folder $1 with the seat reporting to $work/seat.txt
  seat="$work/seat.txt"
  rm -f "$seat" "$seat.delivered"
  echo idle >"$seat.orders"
  log="$1/Fernloft/fernloft.log"
  XDG_DATA_HOME="$1" DOTNET_STARTUP_HOOKS="$hook" FERNLOFT_TEST_SEAT="$seat" "$exe" >>"$work/game.out" 2>&1 &
  game=$!
  window=""
  for _ in $(seq 1 200); do
    window="$(xdotool search --name '^Fernloft$' 2>/dev/null | head -1 || true)"
    [[ -n "$window" ]] && break
    sleep 0.05
  done
  [[ -n "$window" ]] || { echo "the game opened no window" >&2; cat "$work/game.out" >&2; exit 1; }
  eval "$(xdotool getwindowgeometry --shell "$window")"
  geometry="${WIDTH}x${HEIGHT}+${X}+${Y}"
  win_w=$WIDTH
  win_h=$HEIGHT
}

quit_game() {
  stop_pilot
  kill -TERM "$game" 2>/dev/null || true
  wait "$game" 2>/dev/null || true
  game=""
}

await_log() { # waits until the log says $1, for at most $2 seconds
  for _ in $(seq 1 $(($2 * 10))); do
    [[ -f "$log" ]] && grep -q -- "$1" "$log" && return 0
    sleep 0.1
  done
  say "no '$1' in the log after $2 s"
  return 1
}

shot() { # the window's picture as $out/<name>-<WxH>.png
  local file="$out/$1-${size}.png"
  import -window root "$work/raw.png"
  convert "$work/raw.png" -crop "$geometry" +repage -strip -define png:compression-level=9 "$file"
  say "shot $file"
}

# The middle of the shown button calling method $1 (the last one listed, the topmost window's, or the
# $3-th), once it has held still for half a second (windows pop in); false when none shows within $2
# seconds (default 20).
button_at() {
  local method="$1" patience="${2:-20}" nth="${3:-}" last="" now="" still=0
  for _ in $(seq 1 $((patience * 10))); do
    now="$(grep '^buttons' "$seat" 2>/dev/null | tail -1 | tr ' ' '\n' | grep "^$method@" | { if [[ -n "$nth" ]]; then sed -n "${nth}p"; else tail -1; fi; } | cut -d@ -f2 || true)"
    if [[ -n "$now" && "$now" == "$last" ]]; then
      still=$((still + 1))
      ((still >= 5)) && { echo "$now"; return 0; }
    else
      still=0
    fi
    last="$now"
    sleep 0.1
  done
  return 1
}

click_at() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

press() { # clicks the button calling method $1 (see button_at); false when it does not show
  local at
  at="$(button_at "$1" "${2:-20}" "${3:-}")" || { say "no $1 button; shown: $(buttons)"; return 1; }
  click_at "${at%,*}" "${at#*,}"
}

buttons() { grep '^buttons' "$seat" 2>/dev/null | tail -1 | cut -d' ' -f2- | sed 's/@[0-9,]*//g'; }

shown() { grep '^buttons' "$seat" 2>/dev/null | tail -1 | grep -q " $1@"; }

# Scales a point of the 540x960 reference screen to the window.
ref() { echo "$(($1 * win_w / 540)) $(($2 * win_h / 960))"; }

# The pilot: hands each press the seat's pilot asks for to the window as a key, and says so.
start_pilot() {
  (
    tail -n 0 -F "$seat" 2>/dev/null | while read -r kind key _ n; do
      [[ "$kind" == press ]] || continue
      k="$key"
      [[ "$k" == Space ]] && k=space
      xdotool key --window "$window" "$k"
      echo "${n#n=}" >"$seat.delivered"
    done
  ) &
  pilot=$!
  # The orders go out once the reader follows the report, so that it misses none of the presses.
  sleep 0.5
  echo pilot >"$seat.orders"
}

stop_pilot() {
  echo idle >"$seat.orders" 2>/dev/null || true
  if [[ -n "$pilot" ]]; then
    pkill -P "$pilot" 2>/dev/null || true
    kill "$pilot" 2>/dev/null || true
    wait "$pilot" 2>/dev/null || true
    pilot=""
  fi
  # The seat holds the game until its last press is answered: answer it, so the game goes on.
  local last
  last="$(grep '^press' "$seat" 2>/dev/null | tail -1 | sed 's/.*n=//' || true)"
  [[ -n "$last" ]] && echo "$last" >"$seat.delivered"
  return 0
}

state() { grep '^state' "$seat" 2>/dev/null | tail -1; }

await_state() { # waits until the seat's state line holds $1, for at most $2 seconds
  for _ in $(seq 1 $(($2 * 10))); do
    state | grep -q -- "$1" && return 0
    sleep 0.1
  done
  return 1
}

close_login_prompt() { # a returning player may be invited to log in: shot once, then closed by its close button
  sleep 1.5
  shown BtnClicked_LogIn || return 0
  [[ -f "$out/run-facebookprompt-${size}.png" ]] || shot run-facebookprompt
  press BtnClicked_Close 5 1 || true
  sleep 1.2
}

first_launch() { # splash, loading, age gate; ends on the menu
  local data="$1"
  launch "$data"
  # The splash and the loading bar pass quickly: pictures as they come, the best kept by the caller.
  for i in $(seq 1 12); do
    import -window root "$work/start-$i.png"
    sleep 0.15
  done
  for i in $(seq 1 12); do convert "$work/start-$i.png" -crop "$geometry" +repage -strip "$out/start-$i-${size}.png"; done
  button_at BtnClicked_SetAge 60 >/dev/null
  sleep 1
  shot first-launch-2-age-gate
  # A click on a year brings it to the middle and selects it.
  read -r x y <<<"$(ref 270 332)"
  click_at "$x" "$y"
  sleep 1.2
  shot first-launch-3-age-gate-chosen
  press BtnClicked_SetAge
  for i in $(seq 1 10); do
    import -window root "$work/load-$i.png"
    convert "$work/load-$i.png" -crop "$geometry" +repage -strip "$out/loading-$i-${size}.png"
    sleep 0.1
  done
  await_log "Scene 'Main_Menu' loaded" 60
  button_at BtnClicked_Play 60 >/dev/null
  sleep 1.5
  shot play-1-menu
}

# Waits for a window to stand and its icons to load: longer in the large window, which the software
# renderer draws slowly.
settle() { if ((win_w > 700)); then sleep 4; else sleep 1.8; fi; }

back() { xdotool key --window "$window" Escape; sleep 1.2; }

tap() { # clicks a point given on the 540x960 reference screen
  local x y
  read -r x y <<<"$(ref "$1" "$2")"
  click_at "$x" "$y"
}

# The day's missions and the achievements, fresh; ends on the menu.
progress_windows() {
  press BtnClicked_DailyMissions && settle && shot progress-dailymissions && back
  press BtnClicked_Achievements && settle && shot progress-achievements && back
}

# The menu's windows, each opened by its button and closed again; ends on the menu.
menu_windows() {
  press BtnClicked_Settings && settle && shot run-settings
  press BtnClicked_EnterCode && settle && shot run-entercode && back
  press BtnClicked_Facebook && settle && shot run-sociallogin && press BtnClicked_Close && sleep 1
  back
  press BtnClicked_Social && settle && shot run-social-offline && press BtnClicked_Close && sleep 1

  press BtnClicked_Shop && settle && shot shop-shop
  press BtnClicked_Item 5 1 && settle && shot shop-cantafford && back
  tap 240 126 && settle && shot shop-shop-vehicles
  tap 380 126 && settle && shot shop-shop-packs
  # A pack's price asks the sandbox store, whose question is the yes/no popup (over the loading scrim,
  # which stands alone for less than a frame here).
  press BtnClicked_Purchase 5 1 && settle && shot run-sandboxstore && shot yesnopopup && press BtnClicked_No 5
  sleep 1
  # The pet packs sit at the foot of the list: the wheel brings them up, and a pack's price shows what it holds.
  read -r x y <<<"$(ref 370 500)"
  xdotool mousemove --window "$window" "$x" "$y"
  for _ in $(seq 1 12); do xdotool click 5; sleep 0.05; done
  sleep 1
  say "packs: $(buttons)"
  press BtnClicked_Purchase 5 11 && settle && shot shop-petiapinfo && press BtnClicked_Close 5
  sleep 1
  press BtnClicked_Close 5 && sleep 1.2
  press BtnClicked_Treasure && settle && shot progress-treasure
  press BtnClicked_PremiumChestUnlock && settle && shot shop-keyiapinfo && back
  back
  progress_windows
  press BtnClicked_Lures && settle && shot shop-lureselection
  press BtnClicked_Info && settle && shot shop-info && back
  back

  press BtnClicked_Daycare && sleep 3 && shot daycare-daycaremenu
  press BtnClicked_WindowTab && settle && shot daycare-petselection
  press BtnClicked_ToggleSortPanel && sleep 1.2 && shot daycare-petsort && press BtnClicked_ToggleSortPanel 5
  sleep 0.8
  press BtnClicked_PetCertficate && settle && shot daycare-petcertificate && back
  press BtnClicked_Close && sleep 1.5
  press BtnClicked_NavLeft && sleep 2.5 && shot daycare-vehiclestation
  press BtnClicked_WindowTab && settle && shot daycare-vehicleselection && press BtnClicked_Close && sleep 1.5
  press BtnClicked_NavRight && sleep 2.5
  press BtnClicked_NavRight && sleep 2.5 && shot daycare-tozzlestation
  press BtnClicked_WindowTab && settle && shot daycare-tozzleitemselection && press BtnClicked_Close && sleep 1.5
  say "daycare: $(buttons)"
  press BtnClicked_Back && sleep 3
  button_at BtnClicked_Play 30 >/dev/null || say "not back on the menu: $(buttons)"
  close_login_prompt
}

# With the developer tools' coins, emeralds, keys and a chest: a purchase, the treasure opened and the
# day's missions finished, each window as it comes.
grants() {
  xdotool key --window "$window" F9
  sleep 1
  press Show 5 || return 0
  sleep 1
  for grant in BtnClicked_AddCoins BtnClicked_AddEmeralds BtnClicked_AddKeys BtnClicked_AddChest; do
    press "$grant" 5 || true
    sleep 0.4
  done
  press Close 5 || true
  sleep 0.5
  xdotool key --window "$window" F9
  sleep 1
  press BtnClicked_Shop && sleep 2
  # A lure bought with coins needs no confirmation: the row then shows how many are kept.
  press BtnClicked_Item 5 1 && settle && shot shop-shop-owned
  press BtnClicked_Close 5 && sleep 1.2
  press BtnClicked_Treasure && settle && shot progress-treasure-keys
  say "treasure: $(buttons)"
  if press BtnClicked_PremiumChestUnlock 5; then
    for i in 1 2 3 4 5 6; do
      sleep 0.7
      shot "progress-chest-$i"
    done
    say "after the chest: $(buttons)"
  fi
  for _ in 1 2 3; do
    shown BtnClicked_Close || break
    back
  done
  press BtnClicked_DailyMissions && sleep 1.5
  for m in A B C; do
    press "BtnClicked_BuyObjective$m" 5 && settle && shot "progress-dailymissions-finish-$m"
    say "mission $m: $(buttons)"
    shown BtnClicked_Yes && press BtnClicked_Yes 5 && settle && shot "progress-dailymissions-finished-$m"
  done
  press BtnClicked_ClaimReward 5 && for i in 1 2 3 4; do sleep 0.8; shot "progress-gift-$i"; done
  for _ in 1 2 3 4; do
    shown BtnClicked_Close || break
    press BtnClicked_Close 5 || back
    sleep 1.2
  done
  for i in 1 2 3 4; do
    sleep 1
    shot "progress-dailymissions-after-$i"
  done
  say "missions: $(buttons)"
}

# With the developer tools' coins: a pet's stat bought up a level in the daycare's pet window, the level-up
# as it plays (a picture each 0.15 s).
pets() {
  xdotool key --window "$window" F9
  sleep 1
  press Show 5 || return 0
  sleep 1
  press BtnClicked_AddCoins 5 || true
  sleep 0.4
  press Close 5 || true
  sleep 0.5
  xdotool key --window "$window" F9
  sleep 1
  # The developer menu's popup test queues an OK popup, a yes/no popup and an OK popup again.
  xdotool key --window "$window" F9
  sleep 1
  if press Show 5 && press DoQueueTest 5; then
    press Close 5 || true
    sleep 0.5
    xdotool key --window "$window" F9
    button_at BtnClicked_Ok 10 >/dev/null && settle && shot okpopup
    press BtnClicked_Ok 5 || true
    press BtnClicked_Yes 5 || true
    press BtnClicked_Ok 5 || true
    sleep 1
  fi
  press BtnClicked_Daycare && sleep 3
  press BtnClicked_WindowTab && settle
  if press BtnClicked_Upgrade 5 1; then
    for i in $(seq 1 8); do
      shot "daycare-petlevelup-$i"
      sleep 0.15
    done
  fi
  sleep 1.5
  press BtnClicked_Close && sleep 1.5
  press BtnClicked_Back && sleep 3
  button_at BtnClicked_Play 30 >/dev/null || say "not back on the menu: $(buttons)"
}

# Types $1 into the field at the reference point ($2, $3).
fill_field() {
  tap "$2" "$3"
  sleep 0.4
  xdotool type --window "$window" --delay 40 "$1"
  sleep 0.3
}

# A back end on loopback, named in the save's settings: the game started again on it, an account made
# through the log-in form, the social screen logged in, and a promo code redeemed behind the loading scrim.
# The form's fields are clicked at points of the 540x960 reference screen (NAME_AT, PASSWORD_AT, CODE_AT
# override them); they have not been tried on a machine that reaches the internet, which the online start
# needs.
online() {
  local server="$work/server" port=$((7000 + display_number))
  mkdir -p "$server"
  printf 'SHOTS123,0:100,2:1\n' >"$server/codes.csv"
  (cd "$server" && exec "$backend" --content "$work/content" --datasets data.db --accounts accounts.db --promo promo.db --promo-codes codes.csv \
    --urls "http://127.0.0.1:$port" >>"$work/backend.out" 2>&1) &
  server_pid=$!
  for _ in $(seq 1 100); do
    (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null && break
    sleep 0.2
  done
  printf '{ "backend": "http://127.0.0.1:%d/" }\n' "$port" >"$data/Fernloft/settings.json"
  launch "$data"
  # Online, the start first makes sure the internet answers; a machine without it gets the reset screen.
  if ! button_at BtnClicked_Play 60 >/dev/null; then
    shot reset-popup-no-internet
    say "no menu online (no internet?): $(buttons)"
    quit_game
    kill "$server_pid" 2>/dev/null || true
    wait "$server_pid" 2>/dev/null || true
    server_pid=""
    return 0
  fi
  close_login_prompt
  press BtnClicked_Facebook && settle && shot run-sociallogin-online
  press BtnClicked_SwitchMode 5 && sleep 0.8
  fill_field Mira ${NAME_AT:-270 292}
  fill_field "pawprint-77" ${PASSWORD_AT:-270 400}
  shot run-sociallogin-filled
  press BtnClicked_Submit 5 && sleep 3
  say "after the log-in: $(buttons)"
  shot run-sociallogin-after
  press BtnClicked_Social 10 && settle && shot run-social && press BtnClicked_Close 5
  sleep 1
  press BtnClicked_EnterCode && settle
  fill_field SHOTS123 ${CODE_AT:-270 355}
  if press BtnClicked_Submit 5; then
    for i in 1 2 3 4 5; do
      sleep 0.25
      shot "shop-loadingscrim-$i"
    done
  fi
  sleep 2
  shown BtnClicked_Close && back
  quit_game
  kill "$server_pid" 2>/dev/null || true
  wait "$server_pid" 2>/dev/null || true
  server_pid=""
}

# Waits until the seat's state holds $1 while the pilot plays, for at most $2 seconds of wall clock.
play_until() {
  for _ in $(seq 1 $(($2 * 10))); do
    state | grep -q -- "$1" && return 0
    sleep 0.1
  done
  return 1
}

# Play from the menu, through the how-to pages of a first run (the first page shot), into the run.
# Returns as soon as the run starts (a state line since the Play press says so), so that the pilot takes
# over before an idle runner meets the first obstacle.
into_run() {
  close_login_prompt
  local since page=0 until=$((SECONDS + 90))
  since="$(wc -l <"$seat")"
  press BtnClicked_Play
  while ((SECONDS < until)); do
    tail -n +"$((since + 1))" "$seat" | grep -q '^state run=1' && break
    if shown BtnClicked_Next; then
      page=$((page + 1))
      ((page == 1)) && { sleep 0.8; shot run-temptutorial; }
      press BtnClicked_Next 3 || true
      sleep 0.3
    else
      sleep 0.1
    fi
    ((page > 12)) && break
  done
  return 0
}

# Play through the how-to pages into a run; the HUD, the pounce lesson, pause and countdown, the
# continue offer, the rewarded video and the results.
run_windows() {
  into_run
  await_state 'run=1' 5 || say "no run started: $(state)"
  start_pilot
  sleep 3
  shot run-gameplayhud
  if play_until 'lesson=1' 60; then
    sleep 0.8
    shot run-pouncetutorial
  fi
  # A pet caught may meet a goal (a rare one, or the day's missions): a notice comes up over the run. The
  # pilot plays on for a while, a picture each half second.
  play_until 'caught=[1-9]' 40 || true
  for i in $(seq 1 16); do
    shot "run-objectivenotification-$i"
    sleep 0.5
  done
  stop_pilot
  press BtnClicked_Pause 5 && sleep 1.2 && shot run-pause
  press BtnClicked_Resume 5 && sleep 0.6 && shot run-countdown
  sleep 2
  # Left alone, the runner soon runs into something.
  await_state 'died=1' 90 || say "the idle runner did not die: $(state)"
  if button_at BtnPressed_Quit 30 >/dev/null; then
    sleep 0.8
    shot run-saveme
    # The offer opens the currency panel over the run: its strip across the window's head, alone.
    convert "$out/run-saveme-${size}.png" -crop "${win_w}x$((win_h * 78 / 960))+0+0" +repage -strip \
      -define png:compression-level=9 "$out/run-currencypanel-${size}.png"
  fi
  if press BtnPressed_SaveAd 3; then
    sleep 1.5
    shot run-rewardedvideo
    press BtnClicked_Skip 10 || true
    sleep 1
  fi
  press BtnPressed_Quit 10 || true
  if button_at BtnClicked_Skip 8 >/dev/null; then
    sleep 1
    shot run-petcaptureresults
    press BtnClicked_Skip || true
  fi
  button_at BtnClicked_Retry 30 >/dev/null && settle && shot run-gameover
  sleep 4
  shot run-gameover-later
}

# A long run played by the pilot, a picture every 8 seconds; every continue offered by video is taken.
worlds() {
  local n=0 runs=0 deadline=$((SECONDS + ${WORLD_SECONDS:-420}))
  # With the developer tools, emeralds enough to continue a long run into every world.
  if ((debug)); then
    xdotool key --window "$window" F9
    sleep 1
    if press Show 5; then
      for _ in 1 2 3 4 5 6 7 8 9 10; do press BtnClicked_AddEmeralds 5 || true; sleep 0.3; done
      press Close 5 || true
    fi
    sleep 0.5
    xdotool key --window "$window" F9
    sleep 1
  fi
  if shown BtnClicked_Retry; then
    press BtnClicked_Retry 10 || true
  else
    into_run || true
  fi
  await_state 'run=1' 60 || true
  start_pilot
  while ((SECONDS < deadline)); do
    sleep 8
    n=$((n + 1))
    shot "world-$(printf %03d $n)"
    if state | grep -q 'died=1'; then
      stop_pilot
      # A continue: by emeralds while they last (the developer tools grant plenty), else by video, which
      # plays out to its end. The offer runs out, so the first choice is not waited on for long.
      if ! press BtnClicked_SaveCurrency 4 && ! press BtnPressed_SaveAd 4; then
        runs=$((runs + 1))
        press BtnPressed_Quit 10 || true
        press BtnClicked_Skip 5 || true
        press BtnClicked_Retry 30 || true
      fi
      await_state 'died=0' 30 || true
      start_pilot
    fi
  done
  # The long run's results, with the notices of the goals it met.
  stop_pilot
  await_state 'died=1' 90 || true
  press BtnPressed_Quit 30 || true
  press BtnClicked_Skip 8 || true
  if button_at BtnClicked_Retry 30 >/dev/null; then
    for i in 1 2 3 4 5 6; do
      shot "run-gameover-long-$i"
      sleep 0.7
    done
  fi
}
# The back end serves the game's content as the content build makes it, built once for every size.
if [[ "$parts" == *online* ]]; then
  say "building the content for the back end"
  (cd "$root" && "$root/src/Fernloft.Content/bin/Release/net10.0/Fernloft.Content" build --out "$work/content" >/dev/null)
fi
for size in $sizes; do
  w="${size%x*}"
  h="${size#*x}"
  say "size $size"
  start_screen "$w" "$h"
  data="$work/data-$size"
  rm -rf "$data"
  mkdir -p "$data"
  first_launch "$data"
  close_login_prompt
  [[ "$parts" == *grants* ]] && grants
  [[ "$parts" == *pets* ]] && pets
  [[ "$parts" == *menu* ]] && menu_windows
  [[ "$parts" == *progress* ]] && progress_windows
  [[ "$parts" == *run* ]] && run_windows
  # The worlds look alike at every size: one long run, at 540x960 unless only other sizes are asked.
  [[ "$parts" == *worlds* && ( "$size" == 540x960 || "$sizes" != *540x960* ) ]] && worlds
  quit_game
  [[ "$parts" == *online* ]] && online
done
say "done: shots in $out"
