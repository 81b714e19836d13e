# Shared set-up for ./play and ./test on Debian and Ubuntu: installs what is missing.
# Sourced, not run.

have_root() { [ "$(id -u)" = 0 ] || command -v sudo >/dev/null 2>&1; }

as_root() {
  if [ "$(id -u)" = 0 ]; then "$@"; else sudo "$@"; fi
}

apt_updated=""
apt_install() {
  # Installs the Debian packages not installed yet; tells what to do where it cannot.
  local missing=()
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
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
