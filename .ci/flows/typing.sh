# Typed text reaches a field, and twenty instantaneous clicks are twenty: each adds three diamonds in the cheat panel.
# Level 7 sends no monster here, so that no won level's window comes over the panel.
mkdir -p "$data"
"$harness" play "player 7; save $data/prefs.json; nofight 7 $data"
mapfile -t places < <(locate --mode Debug 'player 7; where GmButton; click GmButton; where GM/InputField; where GM/text=Diamonds')

start_game --mode Debug
wait_for 60 logged '通过关卡开始新手检测'
click ${places[0]}
wait_for 60 logged 'GM-------------'
sleep 1
click ${places[1]}
sleep 1
xdotool type 3
move ${places[2]}
xdotool click --repeat 20 --delay 10 1
wait_for 30 saved diamondCount 60
picture cheats
close_game
saved diamondCount 60 || fail "Some clicks arrived twice."
no_exceptions
