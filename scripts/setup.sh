# Shared by play.sh, test.sh and dev.sh: installs what is missing, and builds.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(fonts-inter fonts-noto-cjk libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxcursor1 libxext6 libxi6 libxrandr2)
WINDOW_TEST_PACKAGES=(xvfb xauth xdotool)

fail() {
  echo "$*" >&2
  exit 1
}

install_packages() {
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    echo "This is not a Debian system. If the game does not start, install the equivalents of: $*" >&2
    return
  fi
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  if ((EUID != 0)); then
    command -v sudo >/dev/null || fail "Install these packages as root, then try again: ${missing[*]}"
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]} ..." >&2
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    fail "Could not install ${missing[*]}. Install them by hand, then try again."
}

# Everything that a build reads: the code, the content that it packs, and the settings and project files that steer
# it. A file deleted leaves its folder newer, and that is looked at too.
BUILD_INPUTS=(src tools tests content scripts/setup.sh Pexmoor.slnx Directory.Build.props Directory.Build.targets
  Directory.Packages.props)

# Where a build that succeeded notes when it began. Building the solution builds every project.
build_stamp() {
  echo "$ROOT/artifacts/built/${1//\//_}"
}

# Whether what it makes is there, and its last build, or the whole solution's, began after every input last changed.
is_built() {
  local stamp made
  if [[ $1 == *.slnx ]]; then
    made=(Pexmoor.Desktop Pexmoor.Dev Pexmoor.Engine.Tests Pexmoor.Game.Tests)
  else
    made=("$(basename "$1")")
  fi
  for stamp in "${made[@]}"; do
    [[ -f $(program "$stamp") ]] || return 1
  done
  for stamp in "$(build_stamp "$1")" "$(build_stamp Pexmoor.slnx)"; do
    [[ -f $stamp ]] || continue
    (cd "$ROOT" && [[ -z $(find "${BUILD_INPUTS[@]}" -newer "$stamp" -print -quit 2>/dev/null) ]]) && return 0
  done
  return 1
}

# Builds a project or the solution, unless nothing has changed since it was built, and shows the compiler's output
# only when it fails.
build() {
  command -v dotnet >/dev/null || fail "Install the .NET 10 SDK (https://dotnet.microsoft.com/download), then try again."
  is_built "$1" && return
  echo "Building ..." >&2
  local output stamp
  stamp=$(build_stamp "$1")
  mkdir -p "$(dirname "$stamp")"
  # Taken before the build, so that a file changed while it runs is built next time.
  touch "$stamp.next"
  output=$(dotnet build "$ROOT/$1" -c Release -v quiet -clp:NoSummary 2>&1) || {
    rm -f "$stamp.next"
    fail "$(sed -E "s| \[[^]]*proj\]$||; s|$ROOT/||" <<<"$output" | awk '!seen[$0]++')"
  }
  mv "$stamp.next" "$stamp"
}

program() {
  echo "$ROOT/artifacts/bin/$1/release/$1.dll"
}

# Runs a command on the user's display, or on a virtual one where there is none.
with_display() {
  if [[ -z ${DISPLAY:-}${WAYLAND_DISPLAY:-} ]] && command -v xvfb-run >/dev/null; then
    xvfb-run -a -s "-screen 0 1920x2000x24 -noreset" "$@"
  else
    "$@"
  fi
}
