# Being killed in the middle of saving costs at most the last two seconds.
"$harness" crash "$KESTRUN" --times 4
