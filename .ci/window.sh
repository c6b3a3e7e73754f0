# The words in which window checks are written: they run the built game on a virtual display and use it as a player
# would. Places are percentages of the window's width and height, from its top left.

# PROGRAM names another build of the game to run, such as the one that scripts/publish makes.
game=${PROGRAM:-$PWD/artifacts/bin/Game.Desktop/${CONFIGURATION:-release}/Steplings.dll}
pictures=$PWD/artifacts/window-checks
scratch=$(mktemp -d)
game_pid=
display_pid=
spare_display_pid=
manager_pid=

clean_up() {
  [[ -z $game_pid ]] || kill -KILL "$game_pid" 2>/dev/null || true
  [[ -z $manager_pid ]] || kill "$manager_pid" 2>/dev/null || true
  # A check may have stopped the window manager, which then ends only once it goes on.
  [[ -z $manager_pid ]] || kill -CONT "$manager_pid" 2>/dev/null || true
  [[ -z $display_pid ]] || kill "$display_pid" 2>/dev/null || true
  [[ -z $spare_display_pid ]] || kill "$spare_display_pid" 2>/dev/null || true
  rm -rf "$scratch"
}
trap clean_up EXIT

fail() {
  echo "FAILED: $*" >&2
  tail -n 30 "$scratch/stderr" "$data/game.log" >&2 2>/dev/null || true
  exit 1
}

# eventually WHAT COMMAND...: waits until the command succeeds, for PATIENCE seconds at most.
eventually() {
  local deadline=$((SECONDS + ${PATIENCE:-30}))
  until "${@:2}"; do
    ((SECONDS < deadline)) || fail "waited in vain until $1"
    sleep 0.2
  done
}

# start_display WIDTHxHEIGHT [OPTION...]: the options are the display server's.
start_display() {
  rm -f "$scratch/display"
  Xvfb -displayfd 3 -screen 0 "$1x24" "${@:2}" -noreset 3>"$scratch/display" 2>/dev/null &
  display_pid=$!
  eventually "the display is up" test -s "$scratch/display"
  export DISPLAY=":$(<"$scratch/display")"
  unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER
}

# Runs a window manager on the display until without_window_manager.
with_window_manager() {
  openbox --sm-disable >/dev/null 2>&1 &
  manager_pid=$!
  eventually "the window manager is up" eval 'xprop -root _NET_SUPPORTING_WM_CHECK | grep -q window'
}

without_window_manager() {
  [[ -z $manager_pid ]] || kill "$manager_pid"
  [[ -z $manager_pid ]] || wait "$manager_pid" 2>/dev/null || true
  manager_pid=
}

# Sets $data to a data folder that does not exist yet, as on a first launch.
new_data_folder() {
  export XDG_DATA_HOME=$(mktemp -d -p "$scratch")
  data=$XDG_DATA_HOME/Steplings
  log_lines=0
}

find_window() { window=$(xdotool search --onlyvisible --name '^Steplings$' 2>/dev/null); }

# Starts the game away from its own folder, and sets $game_pid and $window.
launch() {
  # A background job would otherwise ignore SIGINT.
  env --default-signal=INT --chdir=/ dotnet "$game" 2>"$scratch/stderr" &
  game_pid=$!
  eventually "the window is open" find_window
  xdotool windowfocus "$window"
}

has_exited() { ! kill -0 "$game_pid" 2>/dev/null; }

expect_clean_exit() {
  eventually "the game has quit" has_exited
  wait "$game_pid" || fail "the exit code is $?"
  game_pid=
  # The game's store knows no prices, which is logged at every start, and it has no overlay for a purchase under way.
  # A check may tolerate more errors, which it names in $tolerated; those told before log_mark are not this copy's.
  ! tail -n "+$((${log_lines:-0} + 1))" "$data/game.log" | grep ' Error: ' |
    grep -v -e 'SKU details list is null' -e 'UI method "OnIapRequest' -e "${tolerated:-^$}" ||
    fail "the game logged an error"
}

# has_loaded_anew: whether the copy launched last has loaded, which a copy that found the player's saves tells in its
# log alone. Call log_mark before its launch.
log_mark() { log_lines=$(wc -l <"$data/game.log" 2>/dev/null || echo 0); }
has_loaded_anew() { tail -n "+$((log_lines + 1))" "$data/game.log" 2>/dev/null | grep -qF 'Ready to play'; }

# quit [SIGNAL]
quit() {
  kill "-${1:-TERM}" "$game_pid"
  expect_clean_exit
}

# refused TEXT [VARIABLE=VALUE...]: in that environment the game ends with an error code and one line with the text.
refused() {
  local said
  ! said=$(timeout 30 env "${@:2}" dotnet "$game" 2>&1) || fail "the game started despite \"$1\""
  [[ $said == *"$1"* && $said != *$'\n'* ]] || fail "expected one line with \"$1\", got: $said"
}

window_size() { xdotool getwindowgeometry "$window" | sed -n 's/.*Geometry: //p'; }

# pixel_of X Y: prints the place in pixels.
pixel_of() {
  local size
  size=$(window_size)
  echo "$((${size%x*} * $1 / 100)) $((${size#*x} * $2 / 100))"
}

point_at() { xdotool mousemove --window "$window" $(pixel_of "$1" "$2"); }
press_at() { point_at "$1" "$2" && xdotool mousedown 1; }
release() { xdotool mouseup 1; }
tap() { point_at "$1" "$2" && xdotool click 1; }

# photograph NAME: keeps the window's picture as $pictures/NAME.png.
photograph() {
  mkdir -p "$pictures"
  import -window "$window" "$pictures/$1.png"
}

# colour_is X Y RRGGBB
colour_is() {
  [[ $(import -window "$window" -crop "1x1+$(pixel_of "$1" "$2" | tr ' ' +)" -depth 8 txt:-) == *"#$3"* ]]
}

# Whether the window shows a real picture, and not a blank or a flat fade.
is_colourful() { (($(import -window "$window" -format %k info:-) > 500)); }

logged() { grep -qF "$1" "$data/game.log" 2>/dev/null; }
reported() { grep -qE "$1" "$data/analytics.jsonl" 2>/dev/null; }
has_loaded() { reported 'Journey:LoadingDone'; }

# The processor time that the game has used so far, in hundredths of a second.
processor_time() { awk '{ print $14 + $15 }' "/proc/$game_pid/stat"; }
