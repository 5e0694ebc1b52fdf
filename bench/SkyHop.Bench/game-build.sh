# Sourced by the bench scripts: builds the game the way BUILD asks and sets `game` to the command that runs it.
#   BUILD=jit (default)  dotnet build -c Release, run as `dotnet src/SkyHop/bin/Release/net10.0/SkyHop.dll`
#   BUILD=aot            dotnet publish -c Release (Native AOT), run as src/SkyHop/bin/Release/net10.0/linux-x64/publish/SkyHop
# Needs `repo` set to the repository root.
game_build() {
  case "$1" in
    jit)
      dotnet build -c Release "$repo/src/SkyHop" -v quiet -nologo >/dev/null
      game=(dotnet "$repo/src/SkyHop/bin/Release/net10.0/SkyHop.dll") ;;
    aot)
      dotnet publish -c Release "$repo/src/SkyHop" -v quiet -nologo >/dev/null
      game=("$repo/src/SkyHop/bin/Release/net10.0/linux-x64/publish/SkyHop") ;;
    *) echo "BUILD must be jit or aot, not '$1'" >&2; return 2 ;;
  esac
}
