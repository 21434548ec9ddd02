#!/usr/bin/env bash
# Builds the three interface fonts the game ships (assets/Fonts/ui-*.otf) and their licence file
# from Debian's Noto Sans CJK collection. Re-running gives the same bytes. Run it again after
# changing the texts under assets/LanguageData: their characters join the subsets, and it warns
# about any that the collection itself lacks.
# Needs: apt-get install -y fonts-noto-cjk fonttools unicode-data
set -euo pipefail

repo=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
tools="$repo/tools/fonts"
out="$repo/assets/Fonts"
collection=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
python=/usr/bin/python3

for need in "$collection" /usr/bin/pyftsubset /usr/share/unicode/Unihan_OtherMappings.txt.bz2 \
            /usr/share/doc/fonts-noto-cjk/copyright; do
    if [[ ! -e $need ]]; then
        echo "make-fonts: $need is missing; run: apt-get install -y fonts-noto-cjk fonttools unicode-data" >&2
        exit 1
    fi
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# face index in the collection : output name (0 = Japanese forms, 2 = simplified, 3 = traditional)
for entry in 0:ja 2:zh-cn 3:zh-tw; do
    index=${entry%%:*}
    face=${entry#*:}
    "$python" "$tools/fontprep.py" codepoints "$face" "$collection" "$index" \
        "$repo/assets/LanguageData" "$work/$face.codepoints"
    "$python" "$tools/fontprep.py" extract "$collection" "$index" "$work/$face.otf"
    /usr/bin/pyftsubset "$work/$face.otf" \
        --unicodes-file="$work/$face.codepoints" \
        --layout-features='' \
        --no-hinting \
        --drop-tables+=GSUB,GPOS,GDEF,BASE,VORG,vhea,vmtx,DSIG \
        --name-IDs='*' --name-languages='*' --name-legacy \
        --notdef-outline \
        --output-file="$out/ui-$face.otf"
done

"$python" "$tools/fontprep.py" licence "$out/ui-ja.otf" "$out/OFL.txt"
"$python" "$tools/fontprep.py" summary "$out"/ui-ja.otf "$out"/ui-zh-cn.otf "$out"/ui-zh-tw.otf
