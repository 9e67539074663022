# screen: 2600x1400
# A resize that comes as soon as the window shows is kept; the window is no smaller than its smallest text can be read at;
# and the part that a grown window adds is drawn at once, not left black.

start_game
# At once, as a window manager that tiles its windows does.
xdotool windowsize "$window" 1600 900
sleep 3
has_size 1600 900 || fail "The first resize was undone: $(xdotool getwindowgeometry "$window" | tail -n 1)."

wait_for 60 logged 'CheckGameStart'
xdotool windowsize "$window" 400 300
sleep 1
eval "$(xdotool getwindowgeometry --shell "$window")"
((WIDTH >= 960 && HEIGHT >= 540)) || fail "The window shrank to ${WIDTH}x$HEIGHT, where its smallest text is unreadable."

# Grown to the full screen, the new part shows the game within half a second.
xdotool windowsize "$window" 2400 1300
wait_for 10 has_size 2400 1300
sleep 0.5
picture grown
mean=$(convert grown.png -crop 800x300+1600+1000 +repage -format '%[fx:mean]' info:)
awk "BEGIN { exit !($mean > 0.05) }" || fail "The grown part of the window stayed black: see grown.png."
close_game
no_exceptions
