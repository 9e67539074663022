# Closing the window, SIGTERM and SIGINT each keep the save and end with 0.
for ending in close TERM INT; do
  rm -rf "$data"
  start_game
  wait_for 60 saved gameRid
  if [[ $ending == close ]]; then
    close_game
  else
    kill -"$ending" "$game"
    expect_exit 0
  fi
  saved gameRid || fail "The save is gone after $ending."
done
no_exceptions
