# A minimised game rests, and goes on when it is brought back.
processor_ticks() { awk '{ print $14 + $15 }' "/proc/$game/stat"; }
uses_less_than() {
  local before
  before=$(processor_ticks)
  sleep 1
  (($(processor_ticks) - before < $1))
}
is_busy() { ! uses_less_than 5; }

start_game
wait_for 60 saved gameRid
xdotool windowminimize --sync "$window"
wait_for 20 uses_less_than 2
xdotool windowactivate --sync "$window"
wait_for 20 is_busy
close_game
no_exceptions
