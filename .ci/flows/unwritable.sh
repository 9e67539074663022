# screen: 960x540
# A data folder that cannot be used, the default one too, started as from a launcher with no terminal: a link that leads to
# a drive that is not there or round in a circle, a file in its place, a read-only folder, and a disk too full to take the
# game's files at a first start. Each is told in a dialog that names the folder once, says what to do and fits the small
# screen, and the program ends with a failure once it is answered. Without the dialog the same line goes to standard error.
# The disk is a small tmpfs, or else an ext2 image.

# The game's dialog has the focus and the game has no window left. The dialog's window carries no process id.
has_dialog() {
  is_running || fail "The program ended before it showed its dialog."
  [[ -z $(xdotool search --onlyvisible --pid "$game" 2>/dev/null) &&
    $(xdotool getactivewindow getwindowname 2>/dev/null) == Kestrun ]]
}

# told NAME FOLDER TEXT COMMAND...: the command tells TEXT, naming FOLDER once, in a dialog that is wholly on the screen and
# on standard error, and ends with a failure when the dialog is answered; with KESTRUN_NO_DIALOG it says the same on
# standard error alone.
told() {
  local name=$1 folder=$2 text=$3 line
  shift 3
  wait_for 20 test -e "$out/manager-ready"
  set -m
  env -u KESTRUN_NO_DIALOG "$@" </dev/null >"$out/$name.log" 2>&1 &
  game=$!
  set +m
  wait_for 60 grep -qF -- "$text" "$out/$name.log"
  wait_for 20 has_dialog
  sleep 1
  import -window root "$out/$name.png"
  local WINDOW X Y WIDTH HEIGHT SCREEN screen
  eval "$(xdotool getactivewindow getwindowgeometry --shell)"
  screen=$(xdotool getdisplaygeometry)
  ((X >= 0 && Y >= 0 && X + WIDTH <= ${screen% *} && Y + HEIGHT <= ${screen#* })) ||
    fail "The $name dialog, ${WIDTH}x$HEIGHT at $X,$Y, runs off the ${screen/ /x} screen."
  xdotool key Return
  expect_exit 1

  line=$(grep -F "Kestrun: " "$out/$name.log")
  [[ $line != *$'\n'* && $(grep -oF -- "$folder" <<<"$line" | wc -l) == 1 ]] ||
    fail "Expected one line that names $folder once, got: $line"

  local said code=0
  said=$(timeout 60 "$@" 2>&1 >/dev/null </dev/null) || code=$?
  ((code == 1)) || fail "Without the dialog, $name ended with $code."
  [[ $(grep -F "Kestrun: " <<<"$said") == "$line" && $said != *"   at "* ]] || fail "Without the dialog, $name said: $said"
}

# The default folder and --data-dir behind links that lead to no folder.
mkdir -p home loop share
ln -s "$out/unplugged/kestrun" home/kestrun
told unplugged "$out/home/kestrun" "is a link to $out/unplugged/kestrun, which is not there. It may be on a drive" \
  env XDG_DATA_HOME="$out/home" "$KESTRUN"
ln -s kestrun2 loop/kestrun
ln -s kestrun loop/kestrun2
told circle "$out/loop/kestrun" "its links lead round in a circle. Make one of them lead to a folder" \
  env XDG_DATA_HOME="$out/loop" "$KESTRUN"
ln -s "$out/unplugged" share/games
told unplugged-above "$out/share/games/kestrun" "cannot be made: $out/share/games is a link to $out/unplugged, which is not" \
  "$KESTRUN" --data-dir share/games/kestrun

# A file where the default folder should be is told in the dialog too: nobody typed it.
mkdir -p files
touch files/kestrun
told file "$out/files/kestrun" "is a file, not a folder. Move the file away" env XDG_DATA_HOME="$out/files" "$KESTRUN"

# A link to a folder that works is played through: the game saves where it leads.
mkdir -p "$data"
ln -s "$data" linked
start_program "$KESTRUN" --data-dir linked
wait_for 60 saved gameRid
close_game

small_disk 1M "a read-only and a full data folder at start" || exit 0
mkdir -p "$disk/data"
mount -o remount,ro "$disk"
told read-only "$disk/data" "cannot be written: it is read-only. Make it writable" "$KESTRUN" --data-dir "$disk/data"
told default "$disk/kestrun" "cannot be made: the folder it belongs in is read-only." env XDG_DATA_HOME="$disk" "$KESTRUN"
mount -o remount,rw "$disk"

# A first start copies the game's files into the folder, here one of 150 characters, whose last name must read whole.
rmdir "$disk/data"
long=$disk
for name in saved-games-and-settings copied-from-the-old-machine kept-on-the-spare-disk of-someone-with-a-long-name; do
  ((${#long} + 1 + ${#name} + 3 + 8 > 150)) || long+=/$name
done
filler=games-and-the-settings-that-go-with-them
rest=$((150 - ${#long} - 1 - 8))
((rest < 1)) || long+=/${filler:0:rest}
long+=/kestrun
dd if=/dev/zero of="$disk/filler" bs=4k 2>/dev/null || true
told full "$long" "The disk is full: free some space and start Kestrun again." "$KESTRUN" --data-dir "$long"
