# Shared by ./play, ./test and ./dev. Expects $root to be the project's folder.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

program() { echo "$root/artifacts/bin/$1/debug/Tarnwik.$1.dll"; }

# Installs those of the named Debian packages that are missing. Other systems are left alone.
install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local installed missing=() package sudo=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing what Tarnwik needs: ${missing[*]}"
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq &&
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "Could not install them; trying without." >&2
}

game_packages=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1
  fonts-quicksand fonts-wqy-microhei)

# build PROJECT_FOLDER SOURCE_FOLDER...: compiles the project if a source is newer than its last build.
# Returns with $compiled set when it did, in which case the content has been built too.
build() {
  local project=$1 name stamp
  name=$(basename "$project")
  stamp=$root/artifacts/$name.built
  shift
  compiled=
  if [ -f "$stamp" ] && [ -f "$(program "$name")" ] &&
    [ -z "$(cd "$root" && find "$@" Directory.* -newer "$stamp" -print -quit)" ]; then
    return 0
  fi
  echo "Building..." >&2
  mkdir -p "$root/artifacts"
  touch "$stamp.next"
  if ! dotnet build "$root/$project" -v quiet -tl:off >"$stamp.log" 2>&1; then
    { grep -E "error|warning" "$stamp.log" || cat "$stamp.log"; } | sed "s/ \[[^]]*\]$//" | sort -u >&2
    exit 1
  fi
  mv "$stamp.next" "$stamp"
  compiled=yes
}

build_with_content() {
  build "$@"
  [ -n "$compiled" ] || dotnet "$(program Pipeline)" "$root/content" "$root/artifacts/content"
}

# Without -noreset the display turns programs away for a moment each time its last one has left.
on_virtual_display() { xvfb-run -a -s "-noreset -screen 0 1280x1280x24" "$@"; }
