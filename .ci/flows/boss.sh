# A lost boss says where it has left the player, the level strip points at the way back, and a real click takes it.
mkdir -p "$data"
"$harness" play 'player 15; settext BattleData {"towerdt":[]}; settext goldCount 0; save '"$out/start.json"
cp "$out/start.json" "$data/prefs.json"
start_game
wait_for 120 saved curLevel 14
sleep 1
picture defeat
cp "$data/prefs.json" "$out/lost.json"

# The first loss of a run shows the hints, which wait for a choice.
click $(locate --save "$out/start.json" 'until go_toButton4; where go_toButton4')
sleep 6
picture way-back
click $(locate --save "$out/lost.json" 'until go_bossTips; where go_bossTips')
wait_for 20 saved curLevel 15
sleep 2
picture boss-again
close_game
no_exceptions
