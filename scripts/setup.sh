# Shared by ./run and ./test: what a machine needs besides the .NET SDK.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian's names. Fonts, the voice, the address opener, the file dialog (which the window library shows through
# zenity where no desktop portal answers), and the libraries that the window and the sound device load.
play_packages=(fonts-quicksand fonts-wqy-microhei libfontconfig1 espeak-ng xdg-utils zenity
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libgl1 libpulse0)
# A display without a monitor, a mouse without a hand, OpenGL without a graphics card, and a watch on connections.
test_packages=(xvfb xdotool libgl1-mesa-dri strace)

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "playbox: the .NET 10 SDK is not installed" >&2
  exit 1
}

# Installs those of the named packages that are missing, where apt is the package manager. Never fatal.
install_missing() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package answer missing=() as_root=()
  for package; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo)
  if [[ -t 0 && -t 2 ]]; then
    read -rp "Playbox needs these packages: ${missing[*]}. Install them? [Y/n] " answer || return 0
    [[ $answer != [nN]* ]] || return 0
  elif ((EUID != 0)); then
    as_root+=(--non-interactive)
  fi
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  "${apt[@]}" update >/dev/null || true
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "playbox: going on without these packages: ${missing[*]}" >&2
}
