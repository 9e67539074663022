# A new player's first minutes with a real mouse: the comic, the first guides and the first wins. Then two turrets are bought
# and merged unguided, and a restart finds the grid and the gold as they were.
mapfile -t fingers < <(locate "$(printf 'finger; follow 1; %.0s' {1..8})")
buy=${fingers[0]}
read -r first_x row second_x _ <<<"${fingers[4]}"
read -r _ _ first_slot <<<"${fingers[7]}"
slot_panel='player 2; settext guideTypeList [1,2,14]; until confirmButton; wait 1'
great=$(locate "$slot_panel; where confirmButton")
read -r _ _ second_slot < <(locate "$slot_panel; click confirmButton; finger")

cell() { echo "$((first_x + $1 * (second_x - first_x))) $row"; }
has_finished() { [[ $(stored guideTypeList) =~ [[,]$1[],] ]]; }
has_reached() { (($(stored CurGuideIndex)+0 >= $1)); }
waves() { (($(grep -c '通过关卡开始新手检测' "$out/game.log") >= $1)); }

# The saved turrets as sorted "place:index:level" words; place 1 is the grid and 2 the road.
turrets() {
  stored BattleData | tr -d '\\"' | grep -oE 'level:[0-9]+,postype:[0-9]+,index:[0-9]+' |
    awk -F '[:,]' '{ print $4 ":" $6 ":" $2 }' | sort | xargs
}
has_turret() { [[ " $(turrets) " == *" $1 "* ]]; }

# act X Y [X Y]: a tap or a drag, after the pause in which a turret lands and the buy button cools down.
act() {
  sleep 1
  if (($# == 2)); then click "$@"; else drag "$@"; fi
}

# insist CHECK POINTS: acts until the check holds. Only for acts that do no harm when repeated.
insist() { wait_for 90 attempt "$@"; }
attempt() { $1 || { act $2; sleep 1; $1; }; }

start_game
wait_for 60 logged '新手引导,漫画1'
sleep 6
picture comic
insist 'logged 弹出：level_1' '960 540'

for step in {1..7}; do
  picture "step$step"
  insist "has_reached $step" "${fingers[step - 1]}"
done
insist 'has_finished 2' "${fingers[7]}"

# The fourth coin brings the merge guide, which asks for purchases until the gold is spent.
wait_for 90 saved CurGuideType 14
insist 'has_reached 4' "$buy"
insist 'has_reached 5' "$(cell 0) $(cell 1)"
insist 'has_reached 6' "$(cell 2) $(cell 3)"
insist 'has_reached 7' "$(cell 1) $(cell 3)"
insist 'has_finished 14' "$(cell 3) $first_slot"
wait_for 90 saved maxLevel 2
picture won

# The second win opens a slot. Its guide has a turret bought, unless a fifth was left over.
wait_for 120 saved maxLevel 3
insist 'logged 压入：level_Fix' "$great"
spare=4
has_turret 1:4:1 || { spare=0 && insist 'has_turret 1:0:1' "$buy"; }
insist 'has_finished 16' "$(cell $spare) $second_slot"

wait_for 60 waves 3
insist 'has_turret 1:0:1' "$buy"
insist 'has_turret 1:1:1' "$buy"
insist 'has_turret 1:1:2' "$(cell 0) $(cell 1)"
picture merged
close_game
grid=$(turrets)
gold=$(stored goldCount)

# A purchase saves the running game's grid and gold, which shows what the restart has loaded.
start_game
wait_for 60 waves 4
click $buy
sleep 0.5
close_game
[[ $(turrets) == "1:0:1 $grid" ]] || fail "The grid was $grid, and after a restart and a purchase is $(turrets)."
(($(stored goldCount) == gold - 5)) || fail "The gold was $gold, and after a restart and a purchase is $(stored goldCount)."
no_exceptions
