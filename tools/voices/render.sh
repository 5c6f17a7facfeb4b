#!/usr/bin/env bash
# Renders the narrator's spoken praise and encouragement with espeak-ng and sox.
#
#   tools/voices/render.sh                  the shipped sets, into data/_Kez_voices/Positive and Negative
#   tools/voices/render.sh --languages DIR  every language's own set, into DIR/<LANG>/Positive|Negative
#
# The game loads one Positive and one Negative folder whatever the player's language, so the shipped
# sets hold exclamations that sound alike and mean the same in all six languages (each voiced in one of
# them); the per-language sets are there to audition or to ship if feedback ever follows the language.
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"

need() {
  local missing=()
  command -v espeak-ng >/dev/null || missing+=(espeak-ng)
  command -v sox >/dev/null || missing+=(sox)
  if ((${#missing[@]})); then
    local sudo=""
    [[ $(id -u) -ne 0 ]] && sudo="sudo"
    $sudo apt-get update -qq
    $sudo apt-get install -y -qq "${missing[@]}"
  fi
}

# speak VOICE TEXT OUT: a bright, friendly take: a little higher, a touch of chorus and room,
# silence trimmed at both ends, normalised, 22050 Hz mono 16-bit.
speak() {
  local voice="$1" text="$2" out="$3" raw
  raw="$(mktemp --suffix .wav)"
  espeak-ng -v "$voice+f3" -s 150 -p 62 -a 120 -w "$raw" -- "$text"
  sox "$raw" -r 22050 -c 1 -b 16 "$out" \
    gain -4 silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
    pitch 150 highpass 120 chorus 0.6 0.8 40 0.25 0.3 2 -t reverb 18 50 30 \
    norm -1.5 reverse fade t 0.04 reverse fade t 0.005 pad 0 0.05
  rm -f "$raw"
}

# render DIR LIST...: LIST entries are "voice|text|file"
render() {
  local dir="$1"; shift
  mkdir -p "$dir"
  rm -f "$dir"/*.wav
  local entry voice text file
  for entry in "$@"; do
    IFS='|' read -r voice text file <<<"$entry"
    speak "$voice" "$text" "$dir/$file.wav"
  done
}

shipped() {
  local base="$root/data/_Kez_voices"
  render "$base/Positive" \
    "it|Bravo!|bravo" \
    "fr|Super!|super" \
    "es|¡Fantástico!|fantastico" \
    "ru|Ура!|hurray" \
    "en-us|Wow!|wow" \
    "pt|Olé!|ole" \
    "it|Perfetto!|perfetto"
  render "$base/Negative" \
    "en-us|Oops!|oops" \
    "fr|Oh là là!|oh_la_la" \
    "es|¡Ay, ay, ay!|ay_ay_ay" \
    "it|Oh no!|oh_no" \
    "ru|Ой!|oy" \
    "en-us|Uh-oh!|uh_oh"
}

languages() {
  local out="$1"
  render "$out/EN/Positive" "en-us|Great!|1" "en-us|Well done!|2" "en-us|Excellent!|3" "en-us|Fantastic!|4" "en-us|Brilliant!|5" "en-us|You did it!|6"
  render "$out/EN/Negative" "en-us|Oops!|1" "en-us|Try again!|2" "en-us|Almost!|3" "en-us|Not quite!|4" "en-us|Oh no!|5" "en-us|Keep trying!|6"
  render "$out/ES/Positive" "es|¡Genial!|1" "es|¡Muy bien!|2" "es|¡Excelente!|3" "es|¡Fantástico!|4" "es|¡Bravo!|5" "es|¡Lo lograste!|6"
  render "$out/ES/Negative" "es|¡Uy!|1" "es|¡Inténtalo otra vez!|2" "es|¡Casi!|3" "es|¡Ay, no!|4" "es|¡Otra vez!|5" "es|¡Sigue intentando!|6"
  render "$out/FR/Positive" "fr|Génial !|1" "fr|Bien joué !|2" "fr|Excellent !|3" "fr|Fantastique !|4" "fr|Bravo !|5" "fr|Tu as réussi !|6"
  render "$out/FR/Negative" "fr|Oups !|1" "fr|Essaie encore !|2" "fr|Presque !|3" "fr|Oh non !|4" "fr|Pas tout à fait !|5" "fr|Courage !|6"
  render "$out/PT/Positive" "pt-br|Ótimo!|1" "pt-br|Muito bem!|2" "pt-br|Excelente!|3" "pt-br|Fantástico!|4" "pt-br|Bravo!|5" "pt-br|Você conseguiu!|6"
  render "$out/PT/Negative" "pt-br|Ops!|1" "pt-br|Tente de novo!|2" "pt-br|Quase!|3" "pt-br|Ah, não!|4" "pt-br|Mais uma vez!|5" "pt-br|Continue tentando!|6"
  render "$out/IT/Positive" "it|Ottimo!|1" "it|Ben fatto!|2" "it|Eccellente!|3" "it|Fantastico!|4" "it|Bravo!|5" "it|Ce l'hai fatta!|6"
  render "$out/IT/Negative" "it|Ops!|1" "it|Riprova!|2" "it|Quasi!|3" "it|Oh no!|4" "it|Ancora una volta!|5" "it|Non mollare!|6"
  render "$out/RU/Positive" "ru|Отлично!|1" "ru|Молодец!|2" "ru|Превосходно!|3" "ru|Здорово!|4" "ru|Браво!|5" "ru|Получилось!|6"
  render "$out/RU/Negative" "ru|Ой!|1" "ru|Попробуй ещё!|2" "ru|Почти!|3" "ru|О нет!|4" "ru|Ещё раз!|5" "ru|Не сдавайся!|6"
}

need
case "${1:-}" in
  --languages) languages "${2:?a folder for the per-language sets}" ;;
  "") shipped ;;
  *) echo "usage: $0 [--languages DIR]" >&2; exit 2 ;;
esac
