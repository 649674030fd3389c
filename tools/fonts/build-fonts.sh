#!/usr/bin/env bash
# Builds the fonts shipped in game/data/fonts from the Debian Noto packages:
#   NotoSans-{Regular,Italic,Bold}.ttf   every character of Noto Sans (Latin, Greek, Cyrillic, punctuation,
#                                        symbols, U+FFFD for characters no face has)
#   NotoSansCJK{jp,kr,sc,tc}-{Regular,Bold}.otf
#                                        one face each from NotoSansCJK-{Regular,Bold}.ttc, cut to the
#                                        language's standard repertoire plus the characters of its texts
# Repertoires (from Python's codecs): Japanese JIS X 0208 (euc_jp), Korean KS X 1001 (euc_kr) plus all
# 11,172 Hangul syllables and the Jamo, Simplified Chinese GB2312, Traditional Chinese Big5; each with
# ASCII, CJK punctuation and the full-width and half-width forms. Other players write free text, so the
# fonts cover what a player can type, not only the game's own strings.
# Texts: every character of game/data/**/*.xml, game/data/**/*.txt and game/**/*.cs. A file whose name
# ends in _<language> (subtitles_ja.xml) feeds only that language's font; every other file feeds all.
# Re-run after adding or changing texts. Running it again on unchanged texts changes nothing.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
py=/usr/bin/python3
noto=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto
out=$root/game/data/fonts

die() { echo "build-fonts: $*" >&2; exit 1; }
[ -x "$py" ] || die "$py not found (apt-get install python3)"
"$py" -c 'import fontTools' 2>/dev/null || die "fontTools missing for $py (apt-get install python3-fonttools)"
for f in "$noto"/NotoSans-{Regular,Italic,Bold}.ttf; do
  [ -f "$f" ] || die "$f not found (apt-get install fonts-noto-core)"
done
for f in "$cjk"/NotoSansCJK-{Regular,Bold}.ttc; do
  [ -f "$f" ] || die "$f not found (apt-get install fonts-noto-cjk)"
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# Writes the characters of the untagged files (common.txt) and of each language's files
# (own-<language>.txt) into $work, and the list each CJK face is cut to (ja.txt, ko.txt,
# zh-simplified.txt, zh-traditional.txt): its repertoire, the untagged characters and those of its texts.
"$py" - "$root" "$work" <<'PY'
import os, sys, unicodedata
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

def span(first, last):
    return {chr(c) for c in range(first, last + 1) if unicodedata.category(chr(c)) != "Cn"}

def double_byte(codec, leads, trails):
    found = set()
    for a in leads:
        for b in trails:
            try:
                c = bytes([a, b]).decode(codec)
            except UnicodeDecodeError:
                continue
            if len(c) == 1:
                found.add(c)
    return found

euc = range(0xA1, 0xFF)
shared = span(0x20, 0x7E) | span(0x3000, 0x30FF) | span(0x31F0, 0x31FF) | span(0xFF01, 0xFFEF)
repertoire = {
    "ja": double_byte("euc_jp", euc, euc),
    "ko": double_byte("euc_kr", euc, euc) | span(0xAC00, 0xD7A3) | span(0x1100, 0x11FF) | span(0x3130, 0x318F),
    "zh-simplified": double_byte("gb2312", euc, euc),
    "zh-traditional": double_byte("big5", range(0x81, 0xFF), [*range(0x40, 0x7F), *range(0xA1, 0xFF)]),
}

def write(name, chars):
    with open(os.path.join(work, name + ".txt"), "w", encoding="utf-8") as f:
        f.write("".join(sorted(chars)))

write("common", common)
for l in langs:
    write("own-" + l, own[l])
for l in cjk:
    write("repertoire-" + l, repertoire[l] | shared)
    write(l, repertoire[l] | shared | common | own[l])
    print(f"  {l}: {len(repertoire[l] | shared)} characters of its repertoire")
every = common.union(*own.values())
print(f"texts: {count} files, {len(every)} distinct characters, "
      f"{sum(1 for c in every if ord(c) >= 0x80)} of them outside ASCII")
PY

changed=0
# subset SOURCE OUTPUT [fontTools.subset options...]
subset() {
  local src=$1 dst=$2; shift 2
  local tmp="$work/$dst"
  # raylib draws neither ligatures, marks placed by GPOS nor vertical forms, so no layout features
  # (which would pull in thousands of alternate glyphs) and no hinting (raylib rasterises unhinted).
  "$py" -m fontTools.subset "$src" --output-file="$tmp" --name-IDs='*' --notdef-outline \
    --no-hinting --layout-features='' "$@"
}

report() {
  local dst=$1 tmp="$work/$1" size
  size=$(stat -c %s "$tmp")
  if [ -f "$out/$dst" ] && cmp -s "$tmp" "$out/$dst"; then
    printf '  %-28s %9d bytes  unchanged\n' "$dst" "$size"
  else
    mv "$tmp" "$out/$dst"; changed=$((changed + 1))
    printf '  %-28s %9d bytes  written\n' "$dst" "$size"
  fi
}

# The subsets run side by side: the CJK faces take a while each. Face order in the collections:
# 0 Japanese, 1 Korean, 2 Simplified Chinese, 3 Traditional Chinese.
pids=()
for style in Regular Italic Bold; do
  subset "$noto/NotoSans-$style.ttf" "NotoSans-$style.ttf" --unicodes='*' & pids+=($!)
done
for weight in Regular Bold; do
  for face in 0:ja:jp 1:ko:kr 2:zh-simplified:sc 3:zh-traditional:tc; do
    IFS=: read -r number lang short <<<"$face"
    subset "$cjk/NotoSansCJK-$weight.ttc" "NotoSansCJK$short-$weight.otf" --font-number="$number" \
      --text-file="$work/$lang.txt" & pids+=($!)
  done
done
for pid in "${pids[@]}"; do wait "$pid" || die "a subset failed"; done

echo "fonts in ${out#"$root"/}:"
for f in NotoSans-{Regular,Italic,Bold}.ttf NotoSansCJK{jp,kr,sc,tc}-{Regular,Bold}.otf; do
  report "$f"
done
# Faces of an earlier build that nothing loads any more.
for f in "$out"/NotoSansCJK*-game.otf; do
  [ -f "$f" ] && { rm "$f"; changed=$((changed + 1)); echo "  ${f##*/} removed"; }
done
echo "  total $(du -cb "$out"/*.ttf "$out"/*.otf | tail -1 | cut -f1) bytes"

# A face must hold every character of its language's files, and every character of its repertoire that
# the source face has; a character of the untagged files must be in at least one font; ASCII and U+FFFD
# must be in every Noto Sans face. Repertoire characters no face has are listed: they draw as U+FFFD.
"$py" - "$out" "$work" "$cjk" <<'PY'
import os, sys
from fontTools.ttLib import TTCollection, TTFont
out, work, source = sys.argv[1:4]
def chars(name):
    with open(os.path.join(work, name + ".txt"), encoding="utf-8") as f:
        return set(f.read())
cjk = {"ja": "jp", "ko": "kr", "zh-simplified": "sc", "zh-traditional": "tc"}
latin = [f"NotoSans-{s}.ttf" for s in ("Regular", "Italic", "Bold")]
cmaps = {f: TTFont(os.path.join(out, f)).getBestCmap() for f in latin}
need = {f: {chr(c) for c in range(0x20, 0x7F)} | {"\ufffd"} for f in latin}
for lang in ["en", "fr", "it", "de", "es", "ru", "pt-BR"]:
    for f in latin:
        need[f] |= chars("own-" + lang)
for weight in ("Regular", "Bold"):
    faces = TTCollection(os.path.join(source, f"NotoSansCJK-{weight}.ttc")).fonts
    for number, (lang, short) in enumerate(cjk.items()):
        f = f"NotoSansCJK{short}-{weight}.otf"
        cmaps[f] = TTFont(os.path.join(out, f)).getBestCmap()
        has = faces[number].getBestCmap()
        need[f] = chars("own-" + lang) | {c for c in chars("repertoire-" + lang) if ord(c) in has}
failed = False
for f, wanted in need.items():
    missing = sorted(c for c in wanted if ord(c) not in cmaps[f])
    if missing:
        failed = True
        print(f"  {f} lacks {len(missing)}: {' '.join(missing[:80])}")
nowhere = sorted(c for c in chars("common") if not any(ord(c) in m for m in cmaps.values()))
if nowhere:
    failed = True
    print(f"  no font has: {' '.join(nowhere)}")
for lang in cjk:
    absent = sorted(c for c in chars("repertoire-" + lang) if not any(ord(c) in m for m in cmaps.values()))
    if absent:
        print(f"  {lang}: no Noto face has {' '.join(absent)} (drawn as the replacement mark)")
print("coverage: FAILED" if failed else "coverage: every face holds its repertoire and the characters of its languages")
sys.exit(1 if failed else 0)
PY
echo "done: $changed font file(s) written"
