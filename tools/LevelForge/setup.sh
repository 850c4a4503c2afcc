#!/usr/bin/env bash
# Installs the inputs of LevelForge that are not in the repository:
#  - the Debian packages named by every data/languages/*.json ("debian_packages"), with hunspell itself;
#  - the npm package naughty-words (offensive-word lists), into a scratch folder (not committed).
# Usage: tools/LevelForge/setup.sh [scratch-dir]   (default: tools/LevelForge/.scratch)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
scratch="${1:-$here/.scratch}"

mapfile -t packages < <(node -e '
  const fs = require("fs"), dir = process.argv[1];
  const names = new Set(["hunspell", "hunspell-tools"]);
  for (const f of fs.readdirSync(dir).filter(f => f.endsWith(".json")).sort())
    for (const p of JSON.parse(fs.readFileSync(dir + "/" + f, "utf8")).debian_packages) names.add(p);
  console.log([...names].join("\n"));' "$here/data/languages")

sudo_cmd=""
if [ "$(id -u)" -ne 0 ]; then sudo_cmd="sudo"; fi
$sudo_cmd apt-get update -qq
DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${packages[@]}"

mkdir -p "$scratch"
if [ ! -f "$scratch/package.json" ]; then
  printf '{ "name": "levelforge-scratch", "private": true }\n' > "$scratch/package.json"
fi
(cd "$scratch" && npm install --no-audit --no-fund naughty-words@1.2.0 >/dev/null)

echo "Installed:"
dpkg-query -W -f='  ${Package} ${Version}\n' "${packages[@]}"
echo "  naughty-words $(node -p "require('$scratch/node_modules/naughty-words/package.json').version")"
echo "Scratch folder: $scratch"
