# A lost boss says where it has left the player, the level strip points at the way back, and a real click takes it.
# Level 14, which the loss falls back to, sends no monster here, so that only the click on the way back ends it.
mkdir -p "$data"
"$harness" play 'player 15; settext BattleData {"towerdt":[]}; settext goldCount 0; save '"$out/start.json; nofight 14 $data"
cp "$out/start.json" "$data/prefs.json"
start_game
wait_for 120 saved curLevel 14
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
