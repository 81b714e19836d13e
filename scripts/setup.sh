# Shared set-up for ./play and ./test on Debian and Ubuntu: installs what is missing.
# Sourced, not run.

have_root() { [ "$(id -u)" = 0 ] || command -v sudo >/dev/null 2>&1; }

as_root() {
  if [ "$(id -u)" = 0 ]; then "$@"; else sudo "$@"; fi
}

apt_updated=""
apt_install() {
  # Installs the Debian packages not installed yet; tells what to do where it cannot.
  # One dpkg-query for all of them, so that a launch with everything there stays quick.
  local missing=() p
  local installed
  installed=$(dpkg-query -W -f='${Package} ${Status}\n' "$@" 2>/dev/null || true)
  for p in "$@"; do
    grep -q "^$p install ok installed$" <<<"$installed" || missing+=("$p")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if ! command -v apt-get >/dev/null 2>&1 || ! have_root; then
    echo "Please install: ${missing[*]}" >&2
    return 0
  fi
  echo "Installing ${missing[*]} ..."
  if [ -z "$apt_updated" ]; then as_root apt-get update -qq; apt_updated=1; fi
  as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# What the window needs: OpenGL and X11 for the window, ALSA for sound, a Korean font.
install_game_libraries() {
  apt_install libgl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libasound2 fonts-nanum
}

require_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed (dotnet was not found on PATH)." >&2
    exit 1
  fi
  export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
}

# True when the stamp file exists and nothing under the paths (bin and obj aside) is newer: a
# folder's own time changes when a file in it is added, removed or renamed, so those count too.
unchanged_since() {
  local stamp="$1"
  shift
  [ -f "$stamp" ] && [ -z "$(find "$@" \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)" ]
}

# Builds the game into out/game unless nothing it is made of changed since the last build:
# for this machine's runtime only, compiled ahead of time so that it starts quickly.
build_game() {
  local root stamp changed
  root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
  stamp="$root/out/game/.built"
  (cd "$root" && unchanged_since "$stamp" src Directory.Build.props Directory.Packages.props global.json) && return 0
  rm -rf "$root/out/game"
  local publish=(dotnet publish src/Desktop -c Release --use-current-runtime --self-contained false -o out/game -v quiet -nologo)
  # Where the ahead-of-time compiler cannot be had, the game is built without it and starts slower.
  (cd "$root" && { "${publish[@]}" -p:PublishReadyToRun=true >/dev/null 2>&1 || "${publish[@]}"; })
  touch "$stamp"
}
