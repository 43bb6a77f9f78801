# Sourced by the other scripts.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The bake draws text.
text_packages=(libfontconfig1 fonts-noto-core fonts-noto-cjk)
# All that the game needs of the system to run in a window: the README's Linux line names the same, and a test holds them
# equal.
window_packages=(libfontconfig1 fonts-noto-cjk libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libgl1
  libasound2 libpulse0 libssl3)
# The tests also make the builds for players and start them, the Windows one under wine and the Linux one on a new Debian.
test_packages=(xvfb openbox xdotool wmctrl imagemagick zip wine wine64 debootstrap)

# Newer releases have renamed some libraries with the ending "t64".
is_installed() {
  dpkg-query -W -f '${db:Status-Status}\n' "$1" "${1}t64" 2>/dev/null | grep -x installed >/dev/null || [ "${PIPESTATUS[1]}" = 0 ]
}

install_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "Corvane needs your system's counterparts of these Debian packages: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do is_installed "$package" || missing+=("$package"); done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  for package in "${!missing[@]}"; do
    if apt-cache show "${missing[package]}t64" >/dev/null 2>&1; then missing[package]+=t64; fi
  done
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >&2 ||
    # Much works without them: a machine with no sound library plays in silence.
    echo "Going on without these packages, which could not be installed: ${missing[*]}" >&2
}

# Builds a project and runs it in the caller's folder. Only the program writes to standard output. The build is heard
# from, on standard error, only when it fails: even quiet, it ends with a summary of its own, which is not the program's.
# It then names each error and warning once: by itself it lists them all again at its end.
# A caller may set build_options, such as properties of the build.
build_and_run() {
  local name log
  name="$(basename "$1")"
  log="$(mktemp)"
  if ! dotnet build "$root/$1" -c Release -v quiet -nologo \
    "-clp:ErrorsOnly;WarningsOnly;NoSummary" ${build_options[@]+"${build_options[@]}"} >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
  exec dotnet "$root/artifacts/bin/$name/release/$name.dll" "${@:2}"
}
