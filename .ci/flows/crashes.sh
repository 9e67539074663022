# Being killed in the middle of saving costs at most the last two seconds. CRASHES=100 is the long form.
"$harness" crash "$KESTRUN" --times "${CRASHES:-4}"
