# What cannot work says why, without a stack trace, and ends with a failure.
"$KESTRUN" --help | grep -e --data-dir >/dev/null || fail "--help does not list the options."
[[ $("$KESTRUN" --version) =~ ^[0-9]+\.[0-9]+ ]] || fail "--version gives no version."

refuses --no-such-option "$KESTRUN" --no-such-option

# refuses_in_a_line TEXT COMMAND...: as refuses, and the whole answer is that one line.
refuses_in_a_line() {
  refuses "$@"
  local said
  said=$(timeout 60 "${@:2}" 2>&1) || true
  [[ $said != *$'\n'* && $said != *WorkModeDef* ]] || fail "Expected one plain line from ${*:2}, got: $said"
}
refuses_in_a_line "Release, Develop or Debug" "$KESTRUN" --mode Turbo
refuses_in_a_line "Release, Develop or Debug" "$KESTRUN" --mode Debug --mode Release
touch a-file
refuses_in_a_line "is a file" "$KESTRUN" --data-dir a-file
refuses_in_a_line "is a file" "$KESTRUN" --data-dir /dev/null
refuses_in_a_line "needs the name of a folder" "$KESTRUN" --data-dir ""
refuses_in_a_line "cannot be made" "$KESTRUN" --data-dir a-file/data
refuses_in_a_line "cannot be written" "$KESTRUN" --data-dir /proc
if small_disk 1M "a read-only data folder"; then
  mount -o remount,ro "$disk"
  refuses_in_a_line "read-only" "$KESTRUN" --data-dir "$disk"
  umount "$disk"
fi
refuses "cannot be played" "$KESTRUN" --data-dir "$data" --mode Editor
refuses KESTRUN_SIGNING_KEY "$KESTRUN" --data-dir "$data" --server http://127.0.0.1:9
refuses https env KESTRUN_SIGNING_KEY=key "$KESTRUN" --data-dir "$data" --server http://server.invalid
refuses "no display" env -u DISPLAY "$KESTRUN" --data-dir "$data"
refuses "OpenGL 3.3" env MESA_GL_VERSION_OVERRIDE=2.1 "$KESTRUN" --data-dir "$data"

cp -r "$(dirname "$KESTRUN")" empty
rm -r empty/StreamingAssets
refuses StreamingAssets empty/Kestrun --data-dir "$data"
rm -r empty

start_game
refuses "already running" "$KESTRUN" --data-dir "$data"
close_game
