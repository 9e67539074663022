# A lost boss says where it has left the player, the level strip points at the way back, and a real click takes it.
# Level 14, which the loss falls back to, sends no monster here, so that only the click on the way back ends it.
# A turret held through the loss lands where it is let go, and only then does the result cover the battle.
mkdir -p "$data"
turret='{"towerId":101,"towerType":101,"towerLevel":1,"level":1,"postype":1,"index":0}'
"$harness" play "player 15; settext BattleData {\"towerdt\":[$turret]}; settext goldCount 0; save $out/start.json; nofight 14 $data"
cp "$out/start.json" "$data/prefs.json"
mapfile -t hold < <(locate --save "$out/start.json" 'wait 3; where Cells/cell1; where MapTurret2/turret_1')
((${#hold[@]} == 2)) || fail "Could not aim: ${hold[*]}"
start_game

# The boss needs half a minute to walk the road; the turret is picked up as it sets out, and carried to a slot.
wait_for 60 logged '通过关卡开始新手检测'
move ${hold[0]}
xdotool mousedown 1 sleep 0.2
move ${hold[1]}
wait_for 120 logged 'A window waits for the pointer to be let go.'
sleep 2
picture held
saved curLevel 15 || fail "The result came while the turret was held."
xdotool mouseup 1
on_slot() { stored BattleData | tr -d '\\"' | grep -q 'level:1,postype:2,index:1}'; }
wait_for 30 on_slot || fail "The turret let go over a slot is not on it: $(stored BattleData)"
wait_for 30 saved curLevel 14
cp "$data/prefs.json" "$out/lost.json"

# The first loss of a run shows the hints, which wait for a choice.
way_back=$(locate --save "$out/start.json" 'until go_toButton4; where go_toButton4')
boss=$(locate --save "$out/lost.json" 'until go_bossTips; where go_bossTips')
picture defeat
click $way_back
starts() { (($(grep -c '压入 关卡提示' "$out/game.log") >= $1)); }
wait_for 60 starts 2
sleep 2
picture way-back

# The strip points at the way back once the level has begun; a click there before that finds nothing.
takes_way_back() { saved curLevel 15 || { click $boss; sleep 2; saved curLevel 15; }; }
wait_for 90 takes_way_back
sleep 2
picture boss-again
close_game
no_exceptions
