# A quick hand: a turret dragged onto the bin's SELL plaque in 150 ms is sold, and a click 100 ms after a window closes, or
# while a level's banner is up, buys a turret.

turrets() { stored BattleData | tr -d '\\"' | grep -oE 'level:[0-9]+,postype:1,index:[0-9]+' | sort | xargs; }
count() { stored BattleData | tr -d '\\"' | grep -oE 'postype:1,index:[0-9]+' | wc -l; }
has_turret_at() { [[ " $(turrets) " == *"index:$1 "* ]]; }
has_count() { (($(count) == $1)); }

# quick_drag X Y X Y: down, across and up within 150 ms.
quick_drag() {
  move "$1" "$2"
  xdotool mousedown 1 sleep 0.05
  move $((($1 + $3) / 2)) $((($2 + $4) / 2))
  xdotool sleep 0.05
  move "$3" "$4"
  xdotool sleep 0.05 mouseup 1
}

# bought BEFORE WHAT: one more turret than before is saved, else the click was lost. Saving takes a second or so.
bought() {
  local before=$1 what=$2
  wait_for_quietly 30 has_count $((before + 1)) || fail "A click on BUILD $what bought nothing: $(turrets)"
}
wait_for_quietly() {
  local limit=$((SECONDS + $1))
  shift
  until "$@"; do
    ((SECONDS < limit)) || return 1
    sleep 0.2
  done
}

# The plaque lies on the deck in front of the bin, in every map.
mapfile -t points < <(locate 'player 12; wait 5; where Cells/cell1; where Cells/cell2; where Cells/cell3; where 49.5,0.9,-69.4' \
  'where MainFightView/create; where gengduo; click gengduo; wait 1; where functionobject; click functionobject; wait 1' \
  'where OptionView/go_closeButton; click OptionView/go_closeButton; wait 1; where shopbutton; click shopbutton; wait 2' \
  'where ShopView/btn_back')
((${#points[@]} == 10)) || fail "Could not aim: ${points[*]}"
plaque=(${points[3]})
build=${points[4]}

# Level 12 sends no monster here, so that no won level's window comes over what the clicks aim at, however slow the machine.
mkdir -p "$data"
"$harness" play "player 12; save $data/prefs.json; nofight 12 $data"
start_game
wait_for 60 logged 'UpdateLoading：100'
sleep 3

# Three sales make room for three purchases.
for cell in 0 1 2; do
  quick_drag ${points[cell]} "${plaque[@]}"
  wait_for 30 eval "! has_turret_at $cell" || fail "A quick drag onto the plaque sold nothing: $(turrets)"
  sleep 1
done
picture sold
close_game
no_exceptions

# A level's banner comes up as the loading screen goes, and stays for over a second, until the level starts.
: >"$out/game.log"
start_game
wait_for 60 logged 'UpdateLoading：100'
before=$(count)
click $build
! logged '通过关卡开始新手检测' || fail "The level started before the click on BUILD was sent, so it missed the banner."
picture banner
bought "$before" "while the level's banner was up"

# buys_after_closing WHAT CLOSE: the window is closed by the point CLOSE, and BUILD is clicked 100 ms later.
buys_after_closing() {
  local before
  sleep 1.5
  before=$(count)
  click $2
  sleep 0.1
  click $build
  bought "$before" "100 ms after $1 closed"
  sleep 1
}

# Settings, from the menu, and the shop, which fills the screen.
sleep 1
click ${points[5]}
sleep 1
click ${points[6]}
buys_after_closing "the settings" "${points[7]}"
click ${points[8]}
buys_after_closing "the shop" "${points[9]}"
picture bought
close_game
no_exceptions
