# Shared by play.sh and test.sh: makes sure that the machine has what they need.
# shellcheck shell=bash

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Chinese text and colour emoji, and the system libraries that Skia and SDL load.
PLAY_PACKAGES=(fonts-noto-cjk fonts-noto-color-emoji libfontconfig1 libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2)

fail() {
  echo "$*" >&2
  exit 1
}

require_dotnet() {
  dotnet --list-sdks 2>/dev/null | grep -q '^1[0-9]\.' || fail "Tindaro needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
}

# require_packages PACKAGE...: installs the missing ones on Debian and its kin, and names them anywhere else.
require_packages() {
  if ! command -v dpkg-query >/dev/null; then
    [ "$(uname)" != Linux ] || echo "Make sure that your system has its equivalent of these Debian packages: $*"
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -qx installed || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "Could not install them. Please run: sudo apt-get install ${missing[*]}"
}
