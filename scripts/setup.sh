# Sourced by ./play, ./test and ./bench: checks for the SDK and installs the system packages that are missing.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(
    libluajit-5.1-2 lua-lpeg lua-socket
    libgl1 libgl1-mesa-dri libglx-mesa0
    libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
    libfontconfig1 fonts-inter fonts-wqy-microhei
    ffmpeg
)
window_test_packages=(xvfb xauth xdotool)

require_sdk() {
    if ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
        echo "Tavrune needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
}

require_packages() {
    if ! command -v apt-get >/dev/null; then
        echo "Make sure that your system has its counterparts of these Debian packages: $*" >&2
        return
    fi

    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing missing packages: ${missing[*]}" >&2
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

# Runs a command on a display of its own, so that no window opens on the desktop.
on_virtual_display() {
    env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args='-screen 0 1920x1200x24' "$@"
}
