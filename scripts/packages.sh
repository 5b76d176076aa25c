# Debian/Ubuntu packages the game needs beyond the .NET SDK, and a helper that installs missing ones.
# Sourced by play.sh, test.sh and .ci/run.

# Fonts for Chinese and Latin text, the OpenGL/X11 libraries the window loads, and the ALSA and PulseAudio
# client libraries its sound loads (without them a machine with a sound card stays silent).
PLAY_PACKAGES="fonts-droid-fallback fonts-dejavu-core libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libasound2 libpulse0"
# The smoke test also runs the program on a virtual X display.
TEST_PACKAGES="$PLAY_PACKAGES xvfb xauth"

as_root() {
    if [ "$(id -u)" -eq 0 ]; then "$@"
    elif command -v sudo >/dev/null 2>&1; then sudo "$@"
    else echo "need root (or sudo) to run: $*" >&2; return 1
    fi
}

# The names of the installed packages and of those they provide, one a line (newer releases renamed some
# libraries: libasound2t64 provides libasound2).
installed_names() {
    dpkg-query -W -f='${db:Status-Status} ${Package} ${Provides}\n' 2>/dev/null \
        | sed -e 's/ ([^)]*)//g' -e 's/,//g' \
        | awk '$1 == "installed" { for (i = 2; i <= NF; i++) print $i }'
}

# ensure_packages PKG... : installs the packages that are not installed yet; does nothing when all are present.
ensure_packages() {
    if ! command -v dpkg-query >/dev/null 2>&1; then
        echo "not a Debian/Ubuntu system: make sure these are installed: $*" >&2
        return 0
    fi
    local missing=() have
    have=$(installed_names)
    for p in "$@"; do
        grep -qxF "$p" <<<"$have" || missing+=("$p")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    echo "installing: ${missing[*]}"
    as_root env DEBIAN_FRONTEND=noninteractive apt-get update -q
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${missing[@]}"
}
