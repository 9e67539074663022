# A save whose file and backup are both damaged is told on the first screen: that it could not be read, and the names that
# the files were kept under.
mkdir -p "$data"
echo '{"curLevel": ' >"$data/prefs.json"
echo '[1,2]' >"$data/prefs.backup.json"
start_game
wait_for 60 logged 'Told of the damaged save:'
logged 'prefs.json.unreadable-1' && logged 'prefs.backup.json.unreadable-1' || fail "The notice does not name the kept files."
sleep 2
picture told
[[ -e $data/prefs.json.unreadable-1 && -e $data/prefs.backup.json.unreadable-1 ]] || fail "The damaged files were not kept."
close_game
no_exceptions
