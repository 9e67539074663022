# What the flows share. Points are on the logical 1920x1080 screen with the origin at the bottom left, as in the game.
set -euo pipefail
export KESTRUN_NO_DIALOG=1
unset WAYLAND_DISPLAY KESTRUN_SIGNING_KEY

root=$PWD
harness=$root/artifacts/bin/Kestrun.Harness/debug/Kestrun.Harness
out=$root/artifacts/ci/$1
data=$out/data
rm -rf "$out"
mkdir -p "$out"
cd "$out"

# Closing and minimising are requests to a window manager.
openbox --sm-disable --startup "touch '$out/manager-ready'" >/dev/null 2>&1 &
manager=$!
game=
# Ending the window manager is no news: the shell is kept from telling that it was killed.
trap '{ kill -KILL $game $manager; wait $manager; } 2>/dev/null || true' EXIT

fail() {
  echo "$*" >&2
  import -window root "$out/failure.png" || true
  tail -n 20 "$out/game.log" >&2 2>/dev/null || true
  exit 1
}

# wait_for SECONDS COMMAND...: until the command succeeds.
wait_for() {
  local limit=$((SECONDS + $1))
  shift
  until "$@"; do
    ((SECONDS < limit)) || fail "Waited in vain for: $*"
    sleep 0.1
  done
}

is_running() { kill -0 "$game" 2>/dev/null; }
has_ended() { ! is_running; }
has_window() {
  is_running || fail "The program ended before it showed a window."
  window=$(xdotool search --onlyvisible --pid "$game" 2>/dev/null | head -n 1)
}

# start_program COMMAND...: starts it and waits for its window.
start_program() {
  wait_for 20 test -e "$out/manager-ready"
  # Without job control a background process ignores SIGINT.
  set -m
  "$@" >>"$out/game.log" 2>&1 &
  game=$!
  set +m
  wait_for 60 has_window
}

start_game() { start_program "$KESTRUN" --data-dir "$data" "$@"; }

# expect_exit CODE: waits for the program to end with it.
expect_exit() {
  wait_for 30 has_ended
  local code=0
  wait "$game" || code=$?
  game=
  ((code == $1)) || fail "The program ended with $code instead of $1."
}

close_game() {
  xdotool windowactivate --sync "$window" key alt+F4
  expect_exit 0
}

# refuses TEXT COMMAND...: the command fails with that text and without a stack trace.
refuses() {
  local text=$1 said code=0
  shift
  said=$(timeout 60 "$@" 2>&1) || code=$?
  ((code != 0 && code != 124)) || fail "Ended with $code: $*"
  [[ $said == *"$text"* && $said != *"   at "* ]] || fail "Expected '$text' from $*, got: $said"
}

# move X Y: finds the point in the window, which the logical screen fills: 1920 wide and taller, or 1080 high and wider.
move() {
  local WINDOW X Y WIDTH HEIGHT SCREEN
  eval "$(xdotool getwindowgeometry --shell "$window")"
  local pixels=$WIDTH logical=1920
  ((WIDTH * 1080 < HEIGHT * 1920)) || { pixels=$HEIGHT logical=1080; }
  xdotool mousemove --window "$window" $(($1 * pixels / logical)) $((HEIGHT - $2 * pixels / logical))
}

click() {
  move "$1" "$2"
  xdotool click 1
}

# drag X Y X Y
drag() {
  move "$1" "$2"
  xdotool mousedown 1 sleep 0.2
  move $((($1 + $3) / 2)) $((($2 + $4) / 2))
  sleep 0.2
  move "$3" "$4"
  xdotool sleep 0.2 mouseup 1
}

# locate STEPS: the point that a harness script ending in "where TARGET" prints, so that flows survive a change of layout.
# Once there is a window, the script sees a screen of its shape.
locate() {
  local WINDOW X Y WIDTH=1280 HEIGHT=720 SCREEN
  [[ -z $game ]] || eval "$(xdotool getwindowgeometry --shell "$window")"
  "$harness" play "screen $WIDTH $HEIGHT" "$@"
}

has_size() { [[ $(xdotool getwindowgeometry "$window") == *" $1x$2" ]]; }

# has_shown WIDTH HEIGHT: the game has put a frame of that size on screen.
has_shown() { logged "The first frame at $1x$2 is on screen."; }

# resize WIDTH HEIGHT: and waits for the first frame at that size, however slowly it is drawn.
resize() {
  xdotool windowsize "$window" "$1" "$2"
  wait_for 60 has_size "$1" "$2"
  wait_for 60 has_shown "$1" "$2"
}

picture() { import -window "$window" "$out/$1.png"; }
logged() { grep -qF -- "$1" "$out/game.log"; }

# saved KEY [VALUE]: the save on disk holds the key, with that JSON value if one is given.
saved() { grep -qE "^ *\"$1\": ${2:-.*},?\$" "$data/prefs.json" 2>/dev/null; }

# stored KEY: the value of the key in the save on disk, a text without its quotes.
stored() { sed -nE "s/^ *\"$1\": \"?(.*[^\",])\"?,?\$/\\1/p" "$data/prefs.json"; }

# skipped WHAT NEEDS: a check that this machine cannot make, told in the flow's output and counted by .ci/window.
skipped() {
  echo "skipped: $1, needs $2"
  echo "$1" >>"$out/skipped"
}

# small_disk SIZE WHAT: a disk of SIZE (such as 8M) at $disk, a tmpfs or else an ext2 image on a loop device, unmounted
# when the flow ends. Where neither can be mounted, it tells that the flow skipped WHAT and fails.
disk=$out/disk
small_disk() {
  mkdir -p "$disk"
  if ! mount -t tmpfs -o "size=$1" tmpfs "$disk" 2>/dev/null &&
    ! { truncate -s "$1" disk.img && mkfs.ext2 -q disk.img 2>/dev/null && mount -o loop disk.img "$disk" 2>/dev/null; }; then
    skipped "$2" "a tmpfs or a loop device that can be mounted"
    return 1
  fi
  trap '{ kill -KILL $game $manager; wait $manager; } 2>/dev/null || true; umount "$disk" 2>/dev/null || true' EXIT
}

no_exceptions() { ! grep -q 'Exception: ' "$out/game.log" || fail "The program logged an exception."; }
