# A disk that fills during play: the battle screen says so within 10 s and names the cause, saving resumes within 20 s of
# space coming back and the notice goes, and the save on disk is never damaged. The disk is a small tmpfs, or else a small
# ext2 image on a loop device.
data=$disk/data
small_disk 8M "a disk that fills during play" || exit 0

# Merging two turrets changes the save at once: those of level 1, and then two of level 2.
mapfile -t cells < <(locate 'player 12; wait 5; where Cells/cell1; where Cells/cell2; where Cells/cell3')
((${#cells[@]} == 3)) || fail "Could not aim: ${cells[*]}"
# Level 12 sends no monster here, so that no won level's window comes over the grid before the second merge.
mkdir -p "$data"
"$harness" play "player 12; save $data/prefs.json; nofight 12 $data"
start_game
wait_for 60 logged 'UpdateLoading：100'
sleep 3

is_whole() { python3 -c 'import json,sys; json.load(open(sys.argv[1]))' "$data/prefs.json"; }
since() { python3 -c "import time; print(f'{time.time() - $1:.1f}')"; }

dd if=/dev/zero of="$disk/filler" bs=64k 2>/dev/null || true
dd if=/dev/zero of="$disk/filler2" bs=4k 2>/dev/null || true
filled=$(date +%s.%N)
drag ${cells[0]} ${cells[1]}
wait_for 10 logged 'The save notice shows: The disk is full.'
shown=$(since "$filled")
picture full
is_whole || fail "The save was damaged while the disk was full."
[[ ! -e $data/prefs.json.tmp ]] || fail "A failed write left its temporary file behind."
sleep 5
picture still-full
is_whole || fail "The save was damaged while the disk was full."
logged 'The save notice goes.' && fail "The notice went while the disk was still full."

rm "$disk/filler" "$disk/filler2"
freed=$(date +%s.%N)
wait_for 20 logged 'The save notice goes.'
resumed=$(since "$freed")
picture resumed

# A folder that turns read-only is told in its own words.
mount -o remount,ro "$disk"
drag ${cells[1]} ${cells[2]}
wait_for 10 logged 'The save notice shows: The folder is read-only.'
picture read-only
mount -o remount,rw "$disk"
wait_for 20 eval '(($(grep -c "The save notice goes." "$out/game.log") == 2))'
close_game
no_exceptions
is_whole && saved maxLevel 12 || fail "The save was lost."
echo "The notice showed $shown s after the disk was filled, and went $resumed s after space came back." | tee timings.txt
