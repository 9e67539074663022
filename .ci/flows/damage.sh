# Whatever is wrong with the data folder, the game plays on or says why not, and the save is not lost.
plays() {
  : >"$out/game.log"
  start_game "$@"
  wait_for 60 logged 'UpdateLoading：100'
  close_game
  no_exceptions
  saved maxLevel 7 || fail "The save was lost."
}

mkdir -p "$data"
"$harness" play "player 7; save $out/good.json"

for damage in 'head -c 40 good.json' 'true' 'head -c 512 /dev/zero' 'echo [1,2]'; do
  cp good.json "$data/prefs.backup.json"
  $damage >"$data/prefs.json"
  plays
  logged 'Continuing from the backup' || fail "The damage went unreported: $damage"
done

# A folder in the save's place is set aside as a damaged file would be, and saving goes on.
cp good.json "$data/prefs.backup.json"
rm -f "$data/prefs.json"
mkdir -p "$data/prefs.json/inside"
plays
logged 'Continuing from the backup' || fail "A folder in the save's place went unreported."
[[ -n $(find "$data" -maxdepth 1 -type d -name 'prefs.json.unreadable-*') && ! -e $data/prefs.json.tmp ]] ||
  fail "The folder in the save's place was not set aside."

mkdir -p "$data/bundle"
echo nonsense >"$data/bundle/scene_map"
plays

KESTRUN_SIGNING_KEY=key plays --server http://127.0.0.1:9

mkdir -p "$data/Config"
head -c 9 "$(dirname "$KESTRUN")/StreamingAssets/Config/T_tower.bytes" >"$data/Config/T_tower.bytes"
refuses T_tower "$KESTRUN" --data-dir "$data"
saved maxLevel 7 || fail "The save was lost."

# Root may write anywhere, but not in /proc.
refuses /proc/kestrun "$KESTRUN" --data-dir /proc/kestrun
