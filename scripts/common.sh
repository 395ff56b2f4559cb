# Shared by ./play, ./test and ./tool, which source it from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What the window needs: OpenGL (in software where there is no driver), the X libraries that SDL loads, and a font.
WINDOW_PACKAGES=(libgl1 libgl1-mesa-dri libfontconfig1 fonts-comfortaa
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
# What it takes to open that window without a screen and to click in it.
VIRTUAL_SCREEN_PACKAGES=(xvfb xauth xdotool)

fail() {
  echo "$*" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and \"dotnet\" is not on the PATH."

# Installs those of the named Debian packages that are missing. Other systems bring their own.
install_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local advice="Please run, as root: apt-get update && apt-get install ${missing[*]}"
  if [ "$(id -u)" -ne 0 ]; then
    command -v sudo >/dev/null || fail "$advice"
    sudo=(sudo)
  fi

  echo "Installing ${missing[*]}" >&2
  "${sudo[@]}" apt-get update -qq || fail "$advice"
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null || fail "$advice"
}

# Runs a build command, unless no source has changed since it last ran under this name.
build_if_stale() {
  local stamp="artifacts/$1.built" output
  [ -f "$stamp" ] && [ -z "$(find src Directory.*.props -newer "$stamp" -print -quit)" ] && return 0

  echo "Building…" >&2
  mkdir -p artifacts
  touch "$stamp.new"
  output=$("${@:2}" 2>&1) || fail "$output"
  mv "$stamp.new" "$stamp"
}

# Builds one project of src/ into artifacts/bin.
build_release() { build_if_stale "$1" dotnet build "src/$1" -c Release -v quiet; }

# Builds it into artifacts/publish as players get it: with its own runtime, trimmed, and compiled ahead of time, which makes
# starting and loading quick and takes less memory (Directory.Build.props says how). Where the runtime's files cannot be
# had, the game runs on the installed runtime and needs more memory; where that compiler cannot be had either, it is also
# slower to start.
publish_release() { build_if_stale "$1.publish" publish "src/$1"; }

publish() {
  dotnet publish "$1" -v quiet -p:PublishForPlayers=true >/dev/null \
    || dotnet publish "$1" -v quiet -p:PublishReadyToRun=true >/dev/null \
    || dotnet publish "$1" -v quiet
}
