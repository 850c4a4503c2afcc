#!/usr/bin/env python3
"""Writes AL-names.txt: the capitalised German dictionary words that are proper names, not nouns.

German nouns are capitalised, so the case of an entry cannot tell a noun from a name. A capitalised
form (one with no lower-case reading that hunspell accepts) is taken for a name when every stem that
hunspell gives for it looks like a name:
  - a person's name: its dictionary entry carries no affix flag but the genitive -s (and diminutive or
    no-suggest flags), and the thesaurus does not know it as a word;
  - a place: the thesaurus lists it only under a place (city, country, river, ...);
  - an international name: written capitalised in at least two word lists of other languages, with
    no plural or compounding flag, and not known to the thesaurus but as a place.
Inputs (Debian): hunspell-de-de-frami, wngerman, mythes-de, and the word lists of wamerican-huge,
wbritish-huge, wfrench, wspanish, witalian, wdutch, wswedish, wnorwegian, wportuguese, wbrazilian.
Run from anywhere: python3 AL-names.py  (writes the file beside this script)."""
import collections, os, re, subprocess

DIC = '/usr/share/hunspell/de_DE_frami'
LETTERS = set('abcdefghijklmnoprstuvwxyzäöü')
NAME_FLAGS = set('SMnh')          # genitive -s, diminutive, no-suggest, helper
PLACE_FLAGS = NAME_FLAGS | set('m')
PLACES = {'Stadt', 'Hauptstadt', 'Großstadt', 'Landeshauptstadt', 'Kreisstadt', 'Staat', 'Land', 'Bundesland',
          'Fluss', 'Strom', 'Insel', 'Gebirge', 'Berg', 'Kontinent', 'Region', 'Provinz', 'Gemeinde', 'Ort',
          'Ortschaft', 'Landschaft', 'Meer', 'See', 'Kanton', 'Hafenstadt', 'Metropole', 'Staatenbund',
          'Halbinsel', 'Erdteil', 'Weltmacht', 'Republik', 'Königreich', 'Fürstentum', 'Hansestadt'}
# nouns that the rules above would take for names
KEEP = {'Gans', 'Autismus', 'Popcorn', 'Ghetto', 'Kaff', 'Derby', 'Intro', 'Bingo', 'Dur', 'Maestro', 'Arena',
        'Campus', 'Premium', 'Klo', 'Roggen', 'Mango', 'Zwieback', 'Phosphor', 'Camembert', 'Sherry', 'Tarot',
        'Rugby', 'Vaseline', 'Dobermann', 'Psalter', 'Thermit', 'Beatnik', 'Gospel', 'Champagne'}
OTHER_LISTS = [('american-english-huge', 'utf-8'), ('british-english-huge', 'utf-8'), ('french', 'utf-8'),
               ('spanish', 'utf-8'), ('italian', 'utf-8'), ('dutch', 'utf-8'), ('swedish', 'iso-8859-1'),
               ('bokmaal', 'iso-8859-1'), ('portuguese', 'utf-8'), ('brazilian', 'utf-8')]


def hunspell(flag, words):
    out = subprocess.run(['hunspell', '-i', 'utf-8', '-d', DIC, flag], input='\n'.join(words) + '\n',
                         capture_output=True, text=True, encoding='utf-8', check=True).stdout
    return out


def capitalised(w):
    return len(w) > 1 and w[0].isupper() and w[1:] == w[1:].lower()


def main():
    entries = collections.defaultdict(set)
    for line in open(DIC + '.dic', encoding='iso-8859-1'):
        word, _, flags = line.strip().partition('/')
        entries[word].add(flags)
    forms = set()
    for line in open('/usr/share/dict/ngerman', encoding='utf-8'):
        forms.add(line.strip())
    forms |= set(w.split('/')[0].strip() for w in subprocess.run(['unmunch', DIC + '.dic', DIC + '.aff'],
                 capture_output=True, check=True).stdout.decode('iso-8859-1').split('\n'))
    caps = sorted(w for w in forms if capitalised(w) and 3 <= len(w) <= 9 and set(w.lower()) <= LETTERS)
    caps = sorted(set(hunspell('-G', caps).split()))
    lower_ok = set(hunspell('-G', [w.lower() for w in caps]).split())
    caps = [w for w in caps if w.lower() not in lower_ok]

    stems = collections.defaultdict(set)
    for line in hunspell('-s', caps).split('\n'):
        parts = line.split()
        if len(parts) >= 2 and capitalised(parts[1]):
            stems[parts[0]].add(parts[1])

    terms, place_terms = set(), set()
    for line in open('/usr/share/mythes/th_de_DE_v2.dat', encoding='utf-8'):
        if not line.startswith('-|'):
            continue
        members = line.rstrip('\n').split('|')[1:]
        upper = {re.sub(r'\s*\(.*\)', '', m).strip() for m in members if '(Oberbegriff)' in m}
        plain = {re.sub(r'\s*\(.*\)', '', m).strip() for m in members if '(Oberbegriff)' not in m}
        terms.update(t for t in upper if ' ' not in t)
        (place_terms if upper & PLACES else terms).update(t for t in plain if ' ' not in t)

    other = collections.Counter()
    for name, enc in OTHER_LISTS:
        path = os.path.join('/usr/share/dict', name)
        seen = set(l.strip() for l in open(path, encoding=enc))
        other.update(w for w in seen if capitalised(w))

    def name_like(stem):
        if stem in KEEP:
            return False
        flags = set(''.join(entries.get(stem, ['?'])))
        if stem not in entries:
            return False
        if flags <= NAME_FLAGS and stem not in terms and stem not in place_terms:
            return True
        if stem in place_terms and stem not in terms and flags <= PLACE_FLAGS | set('R'):
            return True
        return other[stem] >= 2 and flags <= PLACE_FLAGS and stem not in terms

    names = [w for w in caps if stems.get(w) and all(name_like(s) for s in stems[w])]
    here = os.path.dirname(os.path.abspath(__file__))
    with open(os.path.join(here, 'AL-names.txt'), 'w', encoding='utf-8') as f:
        f.write('# Proper names of the German dictionary (capitalised forms without a noun reading),\n')
        f.write('# written by AL-names.py; one a line, in upper case.\n')
        for w in sorted(set(w.upper() for w in names)):
            f.write(w + '\n')
    print(len(names), 'names of', len(caps), 'capitalised-only forms')


main()
