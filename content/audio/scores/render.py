#!/usr/bin/env python3
"""Renders the scores in this folder to ../music and ../effects. The notation is described in ../README.md.

Usage: render.py [clip ...]     (every clip when none is named)
"""

import os
import re
import struct
import subprocess
import sys
import tempfile
from array import array
from concurrent.futures import ThreadPoolExecutor
from dataclasses import dataclass, field
from pathlib import Path

SCORES = Path(__file__).resolve().parent
SOUND_FONT = os.environ.get("SOUND_FONT", "/usr/share/sounds/sf2/FluidR3_GM.sf2")
RATE = 44100
FLOAT = ["-e", "float", "-b", "32"]
RAW_STEREO = ["-t", "f32", "-r", RATE, "-c", 2]
TICKS_PER_BEAT = 480
PEAK_LIMIT_DB = -3
MUSIC_LEVEL_DB = -24
EFFECT_LEVEL_DB = -17
VOICE_LEVEL_DB = -30
JOIN_SECONDS = 0.04

# General MIDI programs, counted from 0. "drums" is the percussion channel, where the note picks the instrument.
INSTRUMENTS = {
    "piano": 0, "epiano": 4, "celesta": 8, "glockenspiel": 9, "musicbox": 10, "vibraphone": 11, "marimba": 12,
    "xylophone": 13, "guitar": 24, "bass": 32, "pizzicato": 45, "harp": 46, "strings": 49, "clarinet": 71,
    "flute": 73, "ocarina": 79, "pad": 89, "kalimba": 108, "woodblock": 115, "drums": 0,
}
DRUMS = {"kick": 36, "rim": 37, "bongo": 60, "conga": 63, "shaker": 82}
STEPS = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
CHORD_SHAPES = {
    "": (0, 4, 7), "m": (0, 3, 7), "7": (0, 4, 7, 10), "m7": (0, 3, 7, 10), "maj7": (0, 4, 7, 11), "sus": (0, 5, 7),
}
LOWEST_BASS = 36
LOWEST_CHORD_TONE = 53


@dataclass
class Voice:
    instrument: str
    level: float
    pan: int
    text: str


@dataclass
class Clip:
    name: str
    tempo: float = 60
    beats: float = 4
    level: float = 0
    seconds: float = 1
    reverb: float = 0
    chords: list = field(default_factory=list)
    voices: list = field(default_factory=list)

    @property
    def is_loop(self):
        return bool(self.chords)

    @property
    def loop_beats(self):
        return len(self.chords) * self.beats


def read_score(path):
    clips = []
    text = re.sub(r"\n +", " ", re.sub(r"(?m)^#.*", "", path.read_text()))
    for line in filter(None, text.splitlines()):
        word, _, rest = line.partition(" ")
        if word == "clip":
            name, *settings = rest.split()
            clips.append(Clip(name, **{key: float(value) for key, value in (s.split("=") for s in settings)}))
        elif word == "chords":
            clips[-1].chords = rest.split()
        else:
            head, _, notes = rest.partition(": ")
            level, pan = (head.split() + ["0"])[:2]
            clips[-1].voices.append(Voice(word, float(level), int(pan), notes))
    return clips


def split_pitch(name):
    letter, accidental, rest = re.fullmatch(r"([A-G])([#b]?)(.*)", name).groups()
    return STEPS[letter] + {"#": 1, "b": -1, "": 0}[accidental], rest


def key_number(name, clip, beat):
    if name in DRUMS:
        return DRUMS[name]
    if name[0] in STEPS:
        step, octave = split_pitch(name)
        return step + 12 * (int(octave) + 1)
    root, shape = split_pitch(clip.chords[int(beat // clip.beats)])
    if name in ("root", "fifth"):
        return LOWEST_BASS + root % 12 + (7 if name == "fifth" else 0)
    tones = [key for key in range(LOWEST_CHORD_TONE, 128) if (key - root) % 12 in CHORD_SHAPES[shape]]
    return tones[int(name) - 1]


def notes_of(voice, clip):
    """Yields (beat, length, key). In a loop, a voice shorter than the chords repeats."""
    beat, length = 0, 1
    while True:
        for token in voice.text.split():
            if token == "|":
                if beat % clip.beats:
                    raise ValueError(f"{clip.name}, {voice.instrument}: bar line at beat {beat}")
                continue
            names, _, given = token.partition(":")
            length = float(given or length)
            if names != "-":
                yield from ((beat, length, key_number(name, clip, beat)) for name in names.split("+"))
            beat += length
        if beat >= clip.loop_beats:
            return


def variable_length(number):
    groups = [number & 0x7F]
    while number := number >> 7:
        groups.insert(0, number & 0x7F | 0x80)
    return bytes(groups)


def midi_file(voice, clip):
    channel = 9 if voice.instrument == "drums" else 0
    events = [
        (0, b"\xff\x51\x03" + round(60e6 / clip.tempo).to_bytes(3, "big")),
        (0, bytes([0xC0 | channel, INSTRUMENTS[voice.instrument]])),
        (0, bytes([0xB0 | channel, 10, 64 + voice.pan])),
    ]
    # A loop is played three times, so that the middle pass starts with the tails of its own ending.
    for start in [n * clip.loop_beats for n in range(3 if clip.is_loop else 1)]:
        for beat, length, key in notes_of(voice, clip):
            velocity = 80 if not clip.is_loop else 76 if beat % clip.beats == 0 else 70 if beat % 1 == 0 else 63
            ring = length * 0.97 if clip.is_loop else clip.seconds
            events.append((start + beat, bytes([0x90 | channel, key, velocity])))
            events.append((start + beat + ring, bytes([0x80 | channel, key, 0])))
    events.sort(key=lambda event: event[0])
    events.append((events[-1][0] + 1, b"\xff\x2f\x00"))
    track, last = b"", 0
    for beat, message in events:
        tick = round(beat * TICKS_PER_BEAT)
        track += variable_length(tick - last) + message
        last = tick
    return b"MThd" + struct.pack(">IHHH", 6, 0, 1, TICKS_PER_BEAT) + b"MTrk" + struct.pack(">I", len(track)) + track


def run(*command):
    return subprocess.run([str(part) for part in command], check=True, capture_output=True, text=True).stderr


def decibels(path, measure):
    # sox leaves the first quarter second out of its windowed measures, which is all there is of a short effect.
    return float(re.search(rf"{measure} dB +(\S+)", run("sox", path, "-n", "pad", 0.3, "stats"))[1])


def render_voice(voice, clip, path):
    """Returns the sox arguments that mix the voice in at its level, however loud the instrument is by itself."""
    if voice.instrument == "synth":
        run("sox", "-R", "-r", RATE, "-n", *FLOAT, path, "synth", *voice.text.split(), "channels", 2, "pad", 0, clip.seconds)
    else:
        midi = path.with_suffix(".mid")
        midi.write_bytes(midi_file(voice, clip))
        run("fluidsynth", "-ni", "-R0", "-C0", "-g", 0.5, "-r", RATE, "-O", "float", "-F", path, SOUND_FONT, midi)
    return ["-v", 10 ** ((VOICE_LEVEL_DB + voice.level - decibels(path, "RMS Pk")) / 20), path]


def cut_loop(clip, source, target):
    """Keeps the middle pass, and fades its start in from what follows its end so that the two meet exactly."""
    frames = round(clip.loop_beats * 60 / clip.tempo * RATE)
    join = round(JOIN_SECONDS * RATE)
    raw = target.with_suffix(".raw")
    run("sox", source, *RAW_STEREO, raw, "trim", f"{frames - join}s", f"{frames + join}s")
    samples = array("f", raw.read_bytes())
    for i in range(2 * join):
        share = i // 2 / join
        samples[i] = samples[i] * share + samples[2 * frames + i] * (1 - share)
    raw.write_bytes(samples[:2 * frames].tobytes())
    run("sox", *RAW_STEREO, raw, target)


def cut_effect(clip, source, target):
    run("sox", source, target, "channels", 1, "silence", 1, "1s", "-66d", "pad", 0, clip.seconds,
        "fade", "h", 0.001, clip.seconds, clip.seconds * 0.45)


def render(clip):
    with tempfile.TemporaryDirectory() as name:
        mixed, cut, final = (Path(name, f"{stage}.wav") for stage in ("mixed", "cut", "final"))
        inputs = [part for n, voice in enumerate(clip.voices) for part in render_voice(voice, clip, Path(name, f"{n}.wav"))]
        room = ["reverb", clip.reverb, 60, 80, 100, 12, -4] if clip.reverb else []
        run("sox", *(["-m"] if len(clip.voices) > 1 else []), *inputs, *FLOAT, mixed, "highpass", 45, "lowpass", 9000, *room)
        if clip.is_loop:
            cut_loop(clip, mixed, cut)
            gain = MUSIC_LEVEL_DB - decibels(cut, "RMS lev")
        else:
            cut_effect(clip, mixed, cut)
            gain = EFFECT_LEVEL_DB - decibels(cut, "RMS Pk")
        run("sox", cut, *FLOAT, final, "gain", min(gain + clip.level, PEAK_LIMIT_DB - decibels(cut, "Pk lev")))
        output = SCORES.parent / ("music" if clip.is_loop else "effects") / f"{clip.name}.ogg"
        run("oggenc", "--quiet", "--quality", 3 if clip.is_loop else 5, "--serial", 1, "--output", output, final)
    return f"{clip.name:22} peak {decibels(output, 'Pk lev'):6.1f} dB, loudest 50 ms {decibels(output, 'RMS Pk'):6.1f} dB"


def main(names):
    clips = {clip.name: clip for path in sorted(SCORES.glob("*.score")) for clip in read_score(path)}
    with ThreadPoolExecutor(3) as pool:
        for report in pool.map(render, [clips[name] for name in names or clips]):
            print(report)


if __name__ == "__main__":
    main(sys.argv[1:])
