# Real keys and clicks arrive where they should in a window taller than 16:9: Escape asks whether to quit, and OK does.

# Escape does nothing while the game loads or the question is already up, so it can be repeated.
answer() {
  xdotool windowactivate --sync "$window" key Escape sleep 1
  picture question
  click $ok
  sleep 1
  has_ended
}

# A new player would be in the tutorial, whose comic lifts the loading screen early.
# Level 7 sends no monster here, so that no won level's window answers Escape in the question's place.
mkdir -p "$data"
"$harness" play "player 7; save $data/prefs.json; nofight 7 $data"
start_game
wait_for 60 logged 'UpdateLoading：100'
resize 960 1000
ok=$(locate 'key Escape; wait 1; where OkBtn')
xdotool windowactivate --sync "$window" key Escape sleep 2 key Escape sleep 1
is_running || fail "The game ended without a click."
wait_for 60 answer
expect_exit 0
no_exceptions
