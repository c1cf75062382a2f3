#!/usr/bin/env python3
"""Summarises autoplay level-end lines into docs/difficulty.md.

Input: files named WORLD-SKILL-SEED.jsonl (the standard output of
`--headless --autoplay --world WORLD --levels 1-45 --bot-skill SKILL --seed SEED`), as written by
docs/measure-difficulty.sh. Time used is the clock's budget once play begins (10 s per bottle)
minus the time left when the last bottle broke.
"""
import glob, json, os, statistics, sys

WORLDS = ["Forest", "Street", "Airport"]

def budget(level, targets):
    return 10.0 * targets

def load(folder):
    runs = {}
    for path in glob.glob(os.path.join(folder, "*.jsonl")):
        world, skill, seed = os.path.basename(path)[:-6].split("-")
        for line in open(path):
            if '"level-end"' not in line: continue
            r = json.loads(line)
            runs.setdefault((world, skill, r["level"]), []).append(r)
    return runs

def main(folder, out):
    runs = load(folder)
    seeds = {s: max(len(v) for k, v in runs.items() if k[1] == s) for s in ("expert", "average", "novice")}
    lines = ["# Difficulty, measured", "",
             f"Every level of every world played headless by the autoplay bot: expert over {seeds['expert']} seeds,",
             f"average and novice over {seeds['average']} seeds each (`docs/measure-difficulty.sh`, summarised by",
             "`docs/difficulty-table.py`). Per world: the expert's median time used (s) and its misses over all its",
             "runs, then the share of runs the average and the novice bot won. The skills' figures (reaction, drag",
             "speed, aim, timing and lead errors) are in `src/Desktop/Autoplay/BotProfile.cs`.", "",
             "| Level | Bottles | " + " | ".join(f"{w} expert s / misses | {w} average | {w} novice" for w in WORLDS) + " |",
             "|---:|---:|" + "---:|---:|---:|" * len(WORLDS)]
    totals = {w: {"expert": 0, "average": [], "novice": []} for w in WORLDS}
    for level in range(1, 46):
        cells = []
        bottles = ""
        for w in WORLDS:
            e = runs.get((w, "expert", level), [])
            a = runs.get((w, "average", level), [])
            n = runs.get((w, "novice", level), [])
            if not e:
                cells += ["–", "–", "–"]; continue
            bottles = str(e[0]["targets"])
            used = statistics.median(budget(level, r["targets"]) - r["time_left"] for r in e)
            misses = sum(r["misses"] for r in e)
            won = all(r["won"] for r in e)
            totals[w]["expert"] += won
            aw = sum(r["won"] for r in a) / len(a) if a else 0
            nw = sum(r["won"] for r in n) / len(n) if n else 0
            totals[w]["average"].append(aw); totals[w]["novice"].append(nw)
            cells += [f"{used:.1f} / {misses}" + ("" if won else " LOST"), f"{aw:.0%}", f"{nw:.0%}"]
        lines.append(f"| {level} | {bottles} | " + " | ".join(cells) + " |")
    lines += ["", "Summary:", ""]
    for w in WORLDS:
        t = totals[w]
        def band(xs, a, b): return statistics.mean(xs[a - 1:b]) if xs else 0
        lines.append(f"- {w}: expert wins {t['expert']} of 45; average wins {band(t['average'], 1, 15):.0%} of levels 1–15, "
                     f"{band(t['average'], 16, 30):.0%} of 16–30, {band(t['average'], 31, 45):.0%} of 31–45; "
                     f"novice {band(t['novice'], 1, 5):.0%} of levels 1–5, {band(t['novice'], 6, 15):.0%} of 6–15, {band(t['novice'], 16, 45):.0%} of 16–45.")
    walls = []
    for w in WORLDS:
        xs = totals[w]["average"]
        for i in range(1, len(xs)):
            if xs[i - 1] - xs[i] >= 0.5: walls.append(f"{w} {i + 1} ({xs[i - 1]:.0%} → {xs[i]:.0%})")
    lines.append("- Walls (the average win rate falling by half or more from one level to the next): " + (", ".join(walls) if walls else "none") + ".")
    open(out, "w").write("\n".join(lines) + "\n")

if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2] if len(sys.argv) > 2 else "docs/difficulty.md")
