#!/usr/bin/env bash
# Builds the packages players download, into dist/:
#   pizzarush_VERSION_amd64.deb         the game under /usr/lib/pizzarush, `pizzarush` on the PATH,
#                                       a desktop entry (Games) and the icon at the theme's sizes
#   pizzarush-VERSION-linux-x64.tar.gz  one folder with `pizzarush`, run from wherever it is unpacked
#   pizzarush-VERSION-win-x64.zip       one folder with `pizzarush.exe`
# Each brings its own .NET runtime, so a player needs no SDK. VERSION is the Version property of
# src/PizzaRush/PizzaRush.csproj. Needs the .NET SDK, dpkg-deb, tar and zip.
#
# Usage: bash tools/package.sh
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

die() { echo "package: $*" >&2; exit 1; }
for tool in dotnet dpkg-deb tar zip objdump; do
    command -v "$tool" >/dev/null 2>&1 || die "$tool is needed and not installed (zip, dpkg-deb and objdump come with the Debian packages zip, dpkg and binutils)."
done

version="$(dotnet msbuild src/PizzaRush/PizzaRush.csproj -getProperty:Version -nologo)"
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || die "the game's project file gives the version \"$version\"; it should read like 1.2.3."

# What the window library loads besides the C library: GLFW opens the X11 libraries and libGL by
# name at run time and miniaudio opens ALSA (the desktop's sound server is reached through it),
# so they show in no ELF header; libstdc++6 and libgcc-s1 are the .NET runtime's own.
depends="libc6 (>= 2.35), libgcc-s1, libstdc++6, libx11-6, libxcursor1, libxext6, libxi6, libxinerama1, libxrandr2, libxrender1, libgl1, libasound2"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p dist
rm -f dist/pizzarush_*_amd64.deb dist/pizzarush-*-linux-x64.tar.gz dist/pizzarush-*-win-x64.zip

# publish RID FOLDER: the game for one platform, self-contained.
# - ReadyToRun: the code comes precompiled, so the first scene is not waiting on the JIT.
# - Trimmed, partial: only the framework's assemblies, which are written for it, lose what the game
#   never calls. The game's own assemblies, Raylib-cs and Aether are kept whole, because the engine
#   finds behaviours' moments, delayed calls and scene fields by name; the trim analysis warns
#   about exactly that reflection over our own types, which partial trimming keeps, so its
#   warnings are off for this build. A trimmed build also turns off System.Text.Json's reflection
#   by default; the settings file writes plain values through it, so it stays on.
# - Left out: the standalone garbage collectors (used only when DOTNET_GCName names one) and the
#   LTTng trace provider (tracing only; it would link liblttng-ust).
# The build goes to its own folder, so a developer's bin/ and obj/ stay as they are.
publish() {
    local rid="$1" out="$2"
    echo "package: building the game for $rid"
    dotnet publish src/PizzaRush -c Release -r "$rid" --self-contained -nologo -v quiet \
        --artifacts-path "$work/build" -o "$out" \
        -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:TrimMode=partial \
        -p:EnableTrimAnalyzer=false -p:SuppressTrimAnalysisWarnings=true -p:JsonSerializerIsReflectionEnabledByDefault=true \
        >"$work/publish-$rid.log" 2>&1 \
        || { cat "$work/publish-$rid.log" >&2; die "the $rid build failed."; }
    rm -f "$out"/libclrgc.so "$out"/libclrgcexp.so "$out"/libcoreclrtraceptprovider.so "$out"/clrgc.dll "$out"/clrgcexp.dll
}

# Files as a package ships them: folders and programs 755, the rest 644.
normalise_modes() {
    find "$1" -type d -exec chmod 755 {} +
    find "$1" -type f -exec chmod 644 {} +
}

# Every library a shipped ELF file links to must come from a package in $depends (or be shipped).
check_linked_libraries() {
    local folder="$1" missing=0 lib path package ldconfig
    # A user's PATH on Debian has no /sbin.
    ldconfig="$(command -v ldconfig || echo /sbin/ldconfig)"
    while read -r lib; do
        [ -e "$folder/$lib" ] && continue
        path="$("$ldconfig" -p | awk -v l="$lib" '$1 == l && /x86-64/ { print $NF; exit }')"
        [ -n "$path" ] || { echo "package: $lib, which a shipped file links to, is not on this machine to check" >&2; missing=1; continue; }
        # dpkg knows a file by the path its package ships it at: /lib or /usr/lib, the link or its target.
        package="$( { dpkg -S "$path" || dpkg -S "$(readlink -f "$path")" || dpkg -S "${path#/usr}"; } 2>/dev/null | head -n 1 | cut -d: -f1 || true)"
        case ", $depends," in
            *", $package,"* | *", $package ("*) ;;
            *) echo "package: $lib (from ${package:-no package}) is linked but not in Depends" >&2; missing=1 ;;
        esac
    done < <(find "$folder" -type f \( -name '*.so' -o -name pizzarush -o -name createdump \) -exec objdump -p {} + 2>/dev/null \
        | awk '/NEEDED/ { print $2 }' | sort -u)
    [ "$missing" -eq 0 ] || die "the package's Depends does not cover what the game links to."
}

echo "package: PizzaRush $version"
echo "package: painting the icon"
dotnet build tools/AppIcons -c Release -nologo -v quiet --artifacts-path "$work/build" >"$work/icons.log" 2>&1 \
    || { cat "$work/icons.log" >&2; die "the icon painter did not build."; }
dotnet "$work/build/bin/AppIcons/release/AppIcons.dll" "$work/icons" >/dev/null

# Linux: one folder, also the .deb's /usr/lib/pizzarush.
linux_name="pizzarush-$version-linux-x64"
linux="$work/stage/$linux_name"
publish linux-x64 "$linux"
mv "$linux/PizzaRush" "$linux/pizzarush"
normalise_modes "$linux"
chmod 755 "$linux/pizzarush" "$linux/createdump"
cp "$work/icons/256x256/apps/pizzarush.png" "$linux/pizzarush.png"
[ "$("$linux/pizzarush" --version)" = "PizzaRush $version" ] || die "the Linux build does not say it is version $version."
check_linked_libraries "$linux"
tar -C "$work/stage" --owner=0 --group=0 --numeric-owner -czf "dist/$linux_name.tar.gz" "$linux_name"

# Debian package.
deb="$work/deb"
mkdir -p "$deb/DEBIAN" "$deb/usr/lib" "$deb/usr/bin" "$deb/usr/share/applications" "$deb/usr/share/doc/pizzarush"
cp -a "$linux" "$deb/usr/lib/pizzarush"
rm "$deb/usr/lib/pizzarush/pizzarush.png"
# The program finds its files through its own real path, so a link on the PATH is enough.
ln -s ../lib/pizzarush/pizzarush "$deb/usr/bin/pizzarush"
install -m 644 tools/packaging/pizzarush.desktop "$deb/usr/share/applications/pizzarush.desktop"
mkdir -p "$deb/usr/share/icons"
cp -r "$work/icons" "$deb/usr/share/icons/hicolor"
install -m 644 tools/packaging/copyright "$deb/usr/share/doc/pizzarush/copyright"
find "$deb/usr/share" -type d -exec chmod 755 {} +
find "$deb/usr/share" -type f -exec chmod 644 {} +
installed_size="$(du -sk --exclude=DEBIAN "$deb" | cut -f1)"
sed -e "s/@VERSION@/$version/" -e "s/@INSTALLED_SIZE@/$installed_size/" -e "s/@DEPENDS@/$depends/" \
    tools/packaging/control >"$deb/DEBIAN/control"
dpkg-deb --root-owner-group -Zxz --build "$deb" "dist/pizzarush_${version}_amd64.deb" >/dev/null

# Windows: one folder with pizzarush.exe.
windows_name="pizzarush-$version-win-x64"
windows="$work/stage/$windows_name"
publish win-x64 "$windows"
mv "$windows/PizzaRush.exe" "$windows/pizzarush.exe"
(cd "$work/stage" && zip -q -r -9 "$OLDPWD/dist/$windows_name.zip" "$windows_name")

echo "package: wrote"
ls -l dist/pizzarush_"${version}"_amd64.deb "dist/$linux_name.tar.gz" "dist/$windows_name.zip" | awk '{ printf "  %s  %5.1f MB\n", $NF, $5 / 1048576 }'
