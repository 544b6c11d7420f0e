#!/usr/bin/env python3
"""Writes wide-glyphs.hex: the GNU Unifont glyphs of every character the language files use
beyond printable ASCII, so the program needs neither the font package nor the whole font.

Run it again after a language file gains a character (the font test names any that is missing):
    apt-get install unifont
    python3 src/Engine/Text/fonts/make-glyphs.py
Each line is CODE:BITMAP as in Unifont's own .hex files (32 hex digits for 8 x 16, 64 for
16 x 16), with ":-8" after a combining mark, which is drawn over the glyph before it."""
import glob
import os
import sys

here = os.path.dirname(os.path.abspath(__file__))
lang = os.path.join(here, '..', '..', '..', 'Game', 'content', 'lang')
unifont = '/usr/share/unifont/unifont.hex'
combining = '/usr/share/unifont/plane00-combining.txt'

wanted = set()
for path in glob.glob(os.path.join(lang, '*.txt')):
    with open(path, encoding='utf-8-sig') as f:
        for line in f:
            pieces = line.strip().split('#')
            if len(pieces) >= 2:
                wanted.update(c for c in pieces[1] if ord(c) > 126)
# The two halves Bengali's o and au signs are drawn as around a conjunct (IndicSyllables.parts).
wanted.update('\u09C7\u09BE\u09D7')

offsets = {}
with open(combining) as f:
    for line in f:
        code, offset = line.strip().split(':')
        offsets[int(code, 16)] = offset

glyphs = {}
with open(unifont) as f:
    for line in f:
        code, bits = line.strip().split(':')
        glyphs[int(code, 16)] = bits

missing = sorted(c for c in wanted if ord(c) not in glyphs)
if missing:
    sys.exit('no Unifont glyph for ' + ' '.join('U+%04X' % ord(c) for c in missing))
with open(os.path.join(here, 'wide-glyphs.hex'), 'w', newline='\n') as out:
    for c in sorted(wanted):
        code = ord(c)
        suffix = ':' + offsets[code] if code in offsets else ''
        out.write('%04X:%s%s\n' % (code, glyphs[code], suffix))
print(len(wanted), 'glyphs')
