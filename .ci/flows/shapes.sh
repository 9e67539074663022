# screen: 2600x1400
# The game fills a window of any shape, with no black bar, and real clicks and drags land where they aim: a merge on the
# grid, the menu in the top right corner, a switch in the settings window and its close button.

# edge_is_lit PICTURE: its outermost rows and columns show something: neither black, as bars would be, nor of one colour, as
# the part of a grown window is that the game has not drawn yet.
edge_is_lit() {
  local width height crop
  read -r width height < <(identify -format '%w %h' "$out/$1.png")
  for crop in "4x$height+0+0" "4x$height+$((width - 4))+0" "${width}x4+0+0" "${width}x4+0+$((height - 4))"; do
    convert "$out/$1.png" -crop "$crop" +repage -format '%[fx:mean] %[fx:standard_deviation]' info: |
      awk '{ exit !($1 > 0.05 && $2 > 0.004) }' || return 1
  done
}

# fills PICTURE: takes it, and finds no black edge. It follows the first frame at a new size, which must fill the window.
fills() { picture "$1" && edge_is_lit "$1"; }

has_turret() { stored BattleData | tr -d '\\"' | grep -qE "level:$2,postype:1,index:$1([^0-9]|\$)"; }

# Where to aim at each size. Each size merges two equal turrets of its own: cells 1 and 2 hold level 1, 3 and 4 level 2, 5 and 6
# level 3.
sizes=(1280x800 1024x768 2560x1080)
aims=()
for pair in 0 1 2; do
  size=${sizes[pair]}
  aims+=("$("$harness" play "screen ${size%x*} ${size#*x}" "player 12; wait 5" \
    "where Cells/cell$((pair * 2 + 1)); where Cells/cell$((pair * 2 + 2))" \
    'where gengduo; click gengduo; wait 1; where functionobject; click functionobject; wait 1' \
    'where OptionView/go_fps2; click OptionView/go_fps2; wait 1; where OptionView/go_closeButton' | xargs)")
done

# Level 12 sends no monster here, so that no won level's window comes over what the clicks aim at, however slow the machine.
mkdir -p "$data"
"$harness" play "player 12; save $data/prefs.json; nofight 12 $data"
start_game
wait_for 60 logged 'UpdateLoading：100'
sleep 3

for pair in 0 1 2; do
  size=${sizes[pair]}
  read -r -a points <<<"${aims[pair]}"
  ((${#points[@]} == 12)) || fail "Could not aim at $size: ${points[*]}"
  resize "${size%x*}" "${size#*x}"
  fills "battle-$size" || fail "A black bar at $size: see battle-$size.png."

  drag "${points[@]:0:4}"
  wait_for 30 has_turret $((pair * 2 + 1)) $((pair + 2)) || fail "The drag at $size merged nothing."
  fps=$(stored FPS)
  click "${points[@]:4:2}"
  sleep 1
  click "${points[@]:6:2}"
  sleep 1.5
  fills "settings-$size" || fail "A black bar around the settings at $size: see settings-$size.png."
  click "${points[@]:8:2}"
  wait_for 30 eval '[[ $(stored FPS) != "$fps" ]]' || fail "The switch at $size did not answer the click."
  click "${points[@]:10:2}"
  sleep 1
  picture "closed-$size"
done
close_game
no_exceptions
