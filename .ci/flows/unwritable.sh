# A data folder that is read-only, the default one too, and a disk too full to take the game's files at a first start: each
# is told in a dialog that names the folder once and says what to do, and the program ends with a failure once it is
# answered. Without the dialog the same line goes to standard error. The disk is a small tmpfs, or else an ext2 image.
small_disk 1M "a read-only and a full data folder at start" || exit 0

# The game's dialog has the focus and the game has no window left. The dialog's window carries no process id.
has_dialog() {
  is_running || fail "The program ended before it showed its dialog."
  [[ -z $(xdotool search --onlyvisible --pid "$game" 2>/dev/null) &&
    $(xdotool getactivewindow getwindowname 2>/dev/null) == Kestrun ]]
}

# told NAME FOLDER TEXT COMMAND...: the command tells TEXT, naming FOLDER once, in a dialog and on standard error, and
# ends with a failure when the dialog is answered; with KESTRUN_NO_DIALOG it says the same without one.
told() {
  local name=$1 folder=$2 text=$3 line
  shift 3
  wait_for 20 test -e "$out/manager-ready"
  set -m
  env -u KESTRUN_NO_DIALOG "$@" >"$out/$name.log" 2>&1 &
  game=$!
  set +m
  wait_for 60 grep -qF -- "$text" "$out/$name.log"
  wait_for 20 has_dialog
  sleep 1
  import -window root "$out/$name.png"
  xdotool key Return
  expect_exit 1

  line=$(grep -F "Kestrun: " "$out/$name.log")
  [[ $line != *$'\n'* && $(grep -oF -- "$folder" <<<"$line" | wc -l) == 1 ]] ||
    fail "Expected one line that names $folder once, got: $line"

  local said code=0
  said=$(timeout 60 "$@" 2>&1) || code=$?
  ((code == 1)) || fail "Without the dialog, $name ended with $code."
  [[ $(grep -F "Kestrun: " <<<"$said") == "$line" && $said != *"   at "* ]] || fail "Without the dialog, $name said: $said"
}

mkdir -p "$disk/data"
mount -o remount,ro "$disk"
told read-only "$disk/data" "cannot be written: it is read-only. Make it writable" "$KESTRUN" --data-dir "$disk/data"
told default "$disk/kestrun" "cannot be made: the folder it belongs in is read-only." env XDG_DATA_HOME="$disk" "$KESTRUN"
mount -o remount,rw "$disk"

# A first start copies the game's files into the folder.
rmdir "$disk/data"
dd if=/dev/zero of="$disk/filler" bs=4k 2>/dev/null || true
told full "$disk/data" "The disk is full: free some space and start Kestrun again." "$KESTRUN" --data-dir "$disk/data"
