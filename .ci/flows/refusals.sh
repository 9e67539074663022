# What cannot work says why, without a stack trace, and ends with a failure.
"$KESTRUN" --help | grep -e --data-dir >/dev/null || fail "--help does not list the options."
[[ $("$KESTRUN" --version) =~ ^[0-9]+\.[0-9]+ ]] || fail "--version gives no version."

refuses --no-such-option "$KESTRUN" --no-such-option
refuses Release "$KESTRUN" --mode Turbo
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
