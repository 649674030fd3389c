#!/usr/bin/env bash
# Builds the fonts shipped in game/data/fonts from the Debian Noto packages:
#   NotoSans-{Regular,Italic,Bold}.ttf   Latin, Latin-1, Latin Extended-A, Cyrillic, punctuation,
#                                        plus every other character the game's texts use that Noto Sans has
#   NotoSansCJK{jp,kr,sc,tc}-game.otf    one face each from NotoSansCJK-Regular.ttc, cut down to
#                                        ASCII plus the characters the game's texts use
# Texts: every character of game/data/**/*.xml, game/data/**/*.txt and game/**/*.cs. A file whose name
# ends in _<language> (subtitles_ja.xml) feeds only that language's font; every other file feeds all.
# Re-run after adding or changing texts. Running it again on unchanged texts changes nothing.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
py=/usr/bin/python3
noto=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
out=$root/game/data/fonts

die() { echo "build-fonts: $*" >&2; exit 1; }
[ -x "$py" ] || die "$py not found (apt-get install python3)"
"$py" -c 'import fontTools' 2>/dev/null || die "fontTools missing for $py (apt-get install python3-fonttools)"
for f in "$noto"/NotoSans-{Regular,Italic,Bold}.ttf; do
  [ -f "$f" ] || die "$f not found (apt-get install fonts-noto-core)"
done
[ -f "$cjk" ] || die "$cjk not found (apt-get install fonts-noto-cjk)"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# Writes the characters of the untagged files (common.txt) and of each language's files
# (own-<language>.txt) into $work, and the list each font is cut to: latin.txt for the languages
# set in Noto Sans, ja.txt, ko.txt, zh-simplified.txt and zh-traditional.txt for the CJK faces.
# Each of those holds the untagged characters plus those of its own languages.
"$py" - "$root" "$work" <<'PY'
import os, sys
root, work = sys.argv[1], sys.argv[2]
cjk = ["ja", "ko", "zh-simplified", "zh-traditional"]
langs = cjk + ["en", "fr", "it", "de", "es", "ru", "pt-BR"]

def files():
    game = os.path.join(root, "game")
    for dirpath, dirnames, filenames in os.walk(game):
        rel = os.path.relpath(dirpath, game)
        dirnames[:] = sorted(d for d in dirnames
                             if d not in ("bin", "obj") and os.path.join(rel, d) != os.path.join("data", "fonts"))
        in_data = rel.split(os.sep)[0] == "data"
        for name in sorted(filenames):
            if name.endswith(".cs") or (in_data and name.endswith((".xml", ".txt"))):
                yield os.path.join(dirpath, name)

common, own, count = set(), {l: set() for l in langs}, 0
for path in files():
    with open(path, encoding="utf-8-sig") as f:
        chars = {c for c in f.read() if ord(c) >= 0x20}
    stem = os.path.splitext(os.path.basename(path))[0]
    tag = stem.rsplit("_", 1)[-1] if "_" in stem else None
    (own[tag] if tag in own else common).update(chars)
    count += 1

def write(name, chars):
    with open(os.path.join(work, name + ".txt"), "w", encoding="utf-8") as f:
        f.write("".join(sorted(chars)))

write("common", common)
for l in langs:
    write("own-" + l, own[l])
write("latin", common.union(*(own[l] for l in langs if l not in cjk)))
for l in cjk:
    write(l, common | own[l])
every = common.union(*own.values())
print(f"texts: {count} files, {len(every)} distinct characters, "
      f"{sum(1 for c in every if ord(c) >= 0x80)} of them outside ASCII")
PY

changed=0
# subset SOURCE OUTPUT CHARFILE [fontTools.subset options...]
subset() {
  local src=$1 dst=$2 chars=$3; shift 3
  "$py" -m fontTools.subset "$src" --text-file="$chars" --output-file="$work/out" \
    --name-IDs='*' --notdef-outline --no-hinting "$@"
  local size; size=$(stat -c %s "$work/out")
  if [ -f "$out/$dst" ] && cmp -s "$work/out" "$out/$dst"; then
    printf '  %-28s %7d bytes  unchanged\n' "$dst" "$size"
  else
    mv "$work/out" "$out/$dst"; changed=$((changed + 1))
    printf '  %-28s %7d bytes  written\n' "$dst" "$size"
  fi
}

echo "fonts in ${out#"$root"/}:"
# ASCII, Latin-1, Latin Extended-A, the Romanian comma letters, Cyrillic, general punctuation,
# currency signs, numero and trade mark signs, replacement character.
latin=U+0020-007E,U+00A0-017F,U+0218-021B,U+0400-04FF,U+2000-206F,U+20A0-20CF,U+2116,U+2122,U+FFFD
for style in Regular Italic Bold; do
  subset "$noto/NotoSans-$style.ttf" "NotoSans-$style.ttf" "$work/latin.txt" --unicodes="$latin"
done
# Face order in the collection: 0 Japanese, 1 Korean, 2 Simplified Chinese, 3 Traditional Chinese.
# raylib draws neither ligatures nor vertical forms, so no layout features (which would pull in
# hundreds of alternate glyphs).
for face in 0:ja:jp 1:ko:kr 2:zh-simplified:sc 3:zh-traditional:tc; do
  IFS=: read -r number lang short <<<"$face"
  subset "$cjk" "NotoSansCJK$short-game.otf" "$work/$lang.txt" --font-number="$number" \
    --unicodes=U+0020-007E --layout-features=''
done

# A language's characters must all be in its fonts (a missing one draws as blank space); a character
# of the untagged files must be in at least one font; ASCII must be in every font.
"$py" - "$out" "$work" <<'PY'
import os, sys
from fontTools.ttLib import TTFont
out, work = sys.argv[1], sys.argv[2]
def chars(name):
    with open(os.path.join(work, name + ".txt"), encoding="utf-8") as f:
        return set(f.read())
cjk = {"ja": "NotoSansCJKjp-game.otf", "ko": "NotoSansCJKkr-game.otf",
       "zh-simplified": "NotoSansCJKsc-game.otf", "zh-traditional": "NotoSansCJKtc-game.otf"}
latin = ["NotoSans-Regular.ttf", "NotoSans-Italic.ttf", "NotoSans-Bold.ttf"]
cmaps = {f: TTFont(os.path.join(out, f)).getBestCmap() for f in latin + list(cjk.values())}
ascii_ = {chr(c) for c in range(0x20, 0x7F)}
need = {f: set(ascii_) for f in cmaps}
for lang in ["en", "fr", "it", "de", "es", "ru", "pt-BR"] + list(cjk):
    for f in [cjk[lang]] if lang in cjk else latin:
        need[f] |= chars("own-" + lang)
failed = False
for f, wanted in need.items():
    missing = sorted(c for c in wanted if ord(c) not in cmaps[f])
    if missing:
        failed = True
        print(f"  {f} lacks: {' '.join(missing)}")
nowhere = sorted(c for c in chars("common") if not any(ord(c) in m for m in cmaps.values()))
if nowhere:
    failed = True
    print(f"  no font has: {' '.join(nowhere)}")
print("coverage: FAILED" if failed else "coverage: every font has all the characters of its languages")
sys.exit(1 if failed else 0)
PY
echo "done: $changed font file(s) written"
