#!/usr/bin/env bash
# Writes assets/Fonts/DebuggerCJK.otf: the CJK characters the debug window's labels use (taken from
# its source), cut out of Noto Sans CJK SC so the window reads on machines without a CJK font.
# Needs Debian's fonts-noto-cjk and python3-fonttools. Run from the repository root.
set -euo pipefail
source_font=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
labels=src/Plugins/Framework/Test/DebugTool/Debugger.cs
out=assets/Fonts/DebuggerCJK.otf
[ -r "$source_font" ] || { echo "missing $source_font: apt-get install fonts-noto-cjk" >&2; exit 1; }
text=$(/usr/bin/python3 -c 'import sys; print("".join(sorted({c for c in open(sys.argv[1], encoding="utf-8").read() if ord(c) > 0x2000})))' "$labels")
# Face 2 of the collection is the simplified Chinese one.
/usr/bin/python3 -m fontTools.subset "$source_font" --font-number=2 --text="$text" --output-file="$out" \
  --layout-features='' --no-hinting --desubroutinize --name-IDs='0,1,2,3,4,5,6,13,14'
echo "wrote $out ($(wc -c <"$out") bytes) for: $text"
