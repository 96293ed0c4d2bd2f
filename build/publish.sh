#!/usr/bin/env bash
# Makes the release archives a player downloads: a self-contained build of the game for each platform,
# with the raylib library, the icon and the player's read-me, named after the game's version.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

usage() {
    cat <<TEXT
Usage: build/publish.sh [--out DIR] [PLATFORM ...]

  --out DIR   put the archives in DIR (default: artifacts/release)
  PLATFORM    linux-x64, win-x64, osx-arm64 or osx-x64 (default: all four)

Each platform gives DIR/Sixfold-VERSION-PLATFORM.tar.gz (Windows: .zip) and the unpacked folder
DIR/Sixfold-VERSION-PLATFORM beside it.
TEXT
}

out=artifacts/release
platforms=()
while (($#)); do
    case "$1" in
        --out)
            if (($# < 2)) || [[ -z "$2" || "$2" == --* ]]; then
                echo "The option '--out' needs a folder." >&2; usage >&2; exit 2
            fi
            out=$2; shift 2 ;;
        --help|-h) usage; exit 0 ;;
        linux-x64|win-x64|osx-arm64|osx-x64) platforms+=("$1"); shift ;;
        *) echo "Unknown platform or option '$1'." >&2; usage >&2; exit 2 ;;
    esac
done
((${#platforms[@]})) || platforms=(linux-x64 win-x64 osx-arm64 osx-x64)
if [[ " ${platforms[*]} " == *" win-x64 "* ]] && ! command -v zip >/dev/null; then
    echo "The Windows archive needs zip, which is not installed (on Debian or Ubuntu: apt-get install zip)." >&2
    exit 1
fi

project=src/Sixfold.Desktop/Sixfold.Desktop.csproj
version=$(dotnet msbuild "$project" -getProperty:Version)
mkdir -p "$out"
out=$(cd "$out" && pwd)

for platform in "${platforms[@]}"; do
    name="Sixfold-${version}-${platform}"
    folder="$out/$name"
    case "$platform" in
        win-*) executable=Sixfold.exe library=raylib.dll archive="$name.zip" ;;
        osx-*) executable=Sixfold library=libraylib.dylib archive="$name.tar.gz" ;;
        *) executable=Sixfold library=libraylib.so archive="$name.tar.gz" ;;
    esac

    echo "Building $name"
    rm -rf "$folder" "$out/$archive"
    # Each platform compiles in folders of its own, so a cross build never overwrites the machine's own
    # Release build. Compiling ahead of time (ReadyToRun) works across systems from this compiler.
    dotnet publish "$project" -c Release -r "$platform" --self-contained true -nologo -v quiet \
        -p:AppendRuntimeIdentifierToOutputPath=true -p:PublishDir="$folder/"
    for part in "$executable" "$library" sixfold.png; do
        if [[ ! -f "$folder/$part" ]]; then
            echo "The build for $platform has no $part." >&2
            exit 1
        fi
    done
    sed "s/@VERSION@/$version/" build/PLAYER-README.txt >"$folder/README.txt"

    case "$archive" in
        *.zip) (cd "$out" && zip -qr -9 "$archive" "$name") ;;
        *) tar -C "$out" -czf "$out/$archive" "$name" ;;
    esac
    echo "  $out/$archive ($(du -h "$out/$archive" | cut -f1))"
done
