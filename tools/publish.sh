#!/usr/bin/env bash
# Builds the self-contained releases into artifacts/: one archive per platform, named with the
# game's version (barnhaul-<version>-<rid>.tar.gz, or .zip for Windows).
#   tools/publish.sh                  every platform that builds here (linux-x64, win-x64, osx-arm64)
#   tools/publish.sh linux-x64 ...    only these
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version=$(dotnet msbuild src/Barnhaul/Barnhaul.csproj -getProperty:Version)
out=artifacts
mkdir -p "$out"

zip_folder() { # zip_folder ARCHIVE DIR-IN-CWD
  if command -v zip >/dev/null; then zip -qr "$1" "$2"; else python3 -m zipfile -c "$1" "$2"; fi
}

for rid in "${rids[@]}"; do
  name="barnhaul-$version-$rid"
  stage=$(mktemp -d)
  trap 'rm -rf "$stage"' EXIT
  dotnet publish src/Barnhaul -c Release -r "$rid" -o "$stage/$name" --nologo -v quiet
  cp packaging/barnhaul.desktop packaging/install-desktop-entry.sh "$stage/$name/"
  mkdir -p "$stage/$name/icons"
  cp packaging/icons/*.png "$stage/$name/icons/"
  case "$rid" in
    win-*) rm -f "$stage/$name/barnhaul.desktop" "$stage/$name/install-desktop-entry.sh"
           archive="$out/$name.zip"; rm -f "$archive"
           (cd "$stage" && zip_folder "$OLDPWD/$archive" "$name") ;;
    *)     archive="$out/$name.tar.gz"
           tar -C "$stage" -czf "$archive" "$name" ;;
  esac
  rm -rf "$stage"; trap - EXIT
  echo "$archive $(du -h "$archive" | cut -f1)"
done
