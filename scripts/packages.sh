# Debian/Ubuntu packages the game needs beyond the .NET SDK, and a helper that installs missing ones.
# Sourced by play.sh, test.sh and .ci/run.

# Fonts for Chinese and Latin text, and the OpenGL/X11 libraries the window loads.
PLAY_PACKAGES="fonts-droid-fallback fonts-dejavu-core libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6"
# The smoke test also runs the program on a virtual X display.
TEST_PACKAGES="$PLAY_PACKAGES xvfb xauth"

as_root() {
    if [ "$(id -u)" -eq 0 ]; then "$@"
    elif command -v sudo >/dev/null 2>&1; then sudo "$@"
    else echo "need root (or sudo) to run: $*" >&2; return 1
    fi
}

# ensure_packages PKG... : installs the packages that are not installed yet; does nothing when all are present.
ensure_packages() {
    if ! command -v dpkg-query >/dev/null 2>&1; then
        echo "not a Debian/Ubuntu system: make sure these are installed: $*" >&2
        return 0
    fi
    local missing=()
    for p in "$@"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    echo "installing: ${missing[*]}"
    as_root env DEBIAN_FRONTEND=noninteractive apt-get update -q
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${missing[@]}"
}
