# screen: 2600x1400
# A resize that comes as soon as the window shows is kept; the window is no smaller than its smallest text can be read at;
# and the part that a grown window adds is drawn at once, not left black.

start_game
# At once, as a window manager that tiles its windows does. An undoing would come within the first frames, long before the
# game has loaded.
xdotool windowsize "$window" 1600 900
wait_for 60 logged 'CheckGameStart'
has_size 1600 900 || fail "The first resize was undone: $(xdotool getwindowgeometry "$window" | tail -n 1)."
has_shown 1600 900 || fail "The game never drew a frame at the size of the first resize."

# Shrunk, the window stops at the smallest size, and the game draws at the size that it stopped at.
xdotool windowsize "$window" 400 300
shows_its_new_size() {
  eval "$(xdotool getwindowgeometry --shell "$window")"
  [[ ${WIDTH}x$HEIGHT != 1600x900 ]] && has_shown "$WIDTH" "$HEIGHT"
}
wait_for 60 shows_its_new_size
((WIDTH >= 960 && HEIGHT >= 540)) || fail "The window shrank to ${WIDTH}x$HEIGHT, where its smallest text is unreadable."

# Grown to the full screen, the first frame at the new size shows the game in the new part, however long it took to draw.
xdotool windowsize "$window" 2400 1300
wait_for 60 has_size 2400 1300
wait_for 60 has_shown 2400 1300
picture grown
mean=$(convert grown.png -crop 800x300+1600+1000 +repage -format '%[fx:mean]' info:)
awk "BEGIN { exit !($mean > 0.05) }" || fail "The grown part of the window stayed black: see grown.png."
close_game
no_exceptions
