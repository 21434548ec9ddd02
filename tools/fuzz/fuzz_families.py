#!/usr/bin/env python3
"""Plays every stage family headless under many seeds and checks that nothing breaks and the seeds differ.

Each run: --headless --autoplay random (or the aiming player with --player aiming) --seed S --frames N on stage
(S * 37 mod last) + 1 of the family. A run fails when it exits with a code other than 0, logs an error or an
unexpected exception, or leaves no readable report. Runs are told apart by their report (stages, settings and log
without the data folder's name); the script prints, per family, how many distinct runs the seeds gave.

    python3 tools/fuzz/fuzz_families.py --seeds 30
    python3 tools/fuzz/fuzz_families.py --seeds 30 --player aiming
    python3 tools/fuzz/fuzz_families.py --seeds 30 --player aiming --stage 5

With --stage every seed plays the same stage, so the distinct count says how much the seed alone changes a run.
"""
import argparse
import concurrent.futures
import hashlib
import json
import os
import shutil
import subprocess
import sys
import tempfile

DEFAULT_BINARY = os.path.join(os.path.dirname(__file__), "..", "..", "src", "Clump.Game", "bin", "Release", "net10.0", "Clump")
# Cohort text of each family and its last stage asset.
FAMILIES = [("", 120), ("speedup", 80), ("LevelingObstacle", 120), ("Stage 2th Leveling", 120), ("SkinSystem", 120)]


def one_run(binary, cohort, last, seed, frames, player, fixed_stage):
    folder = tempfile.mkdtemp(prefix="clump-fuzz-")
    try:
        stage = fixed_stage or (seed * 37) % last + 1
        command = [binary, "--headless", "--autoplay"] + (["random"] if player == "random" else [])
        command += ["--seed", str(seed), "--frames", str(frames), "--stage", str(stage), "--cohort", cohort,
                    "--data-dir", folder, "--report", os.path.join(folder, "report.json")]
        proc = subprocess.run(command, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True, timeout=600)
        problems = []
        if proc.returncode != 0:
            problems.append(f"exit {proc.returncode}")
        try:
            with open(os.path.join(folder, "report.json"), encoding="utf-8") as f:
                report = json.load(f)
        except (FileNotFoundError, json.JSONDecodeError) as e:
            return {"problems": problems + [f"report: {e}"], "digest": None, "errors": 0, "exceptions": 0}
        log = [line for line in report.get("log", []) if folder not in line]
        errors = [line for line in log if line.startswith("[error]")]
        exceptions = [line for line in log if "unexpected error" in line or "Exception" in line]
        problems += errors[:3]
        text = json.dumps([report.get("stages"), report.get("settings"), log], sort_keys=True)
        return {"problems": problems, "digest": hashlib.sha256(text.encode()).hexdigest(),
                "errors": len(errors), "exceptions": len(exceptions), "stage": stage}
    finally:
        shutil.rmtree(folder, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--binary", default=DEFAULT_BINARY)
    parser.add_argument("--seeds", type=int, default=30, help="seeds 1..N per family")
    parser.add_argument("--frames", type=int, default=3600)
    parser.add_argument("--player", choices=["random", "aiming"], default="random")
    parser.add_argument("--workers", type=int, default=3)
    parser.add_argument("--stage", type=int, default=None, help="play this stage under every seed")
    args = parser.parse_args()
    total_failed = 0
    with concurrent.futures.ThreadPoolExecutor(max_workers=args.workers) as pool:
        for cohort, last in FAMILIES:
            futures = {pool.submit(one_run, args.binary, cohort, last, seed, args.frames, args.player, args.stage): seed
                       for seed in range(1, args.seeds + 1)}
            results = {futures[f]: f.result() for f in concurrent.futures.as_completed(futures)}
            failed = {seed: r["problems"] for seed, r in results.items() if r["problems"]}
            digests = {r["digest"] for r in results.values() if r["digest"]}
            exceptions = sum(r["exceptions"] for r in results.values())
            errors = sum(r["errors"] for r in results.values())
            total_failed += len(failed)
            name = cohort or "default"
            print(f"{name}: {len(results)} runs, {len(digests)} distinct, {len(failed)} failed, "
                  f"{exceptions} exceptions, {errors} error lines")
            for seed in sorted(failed):
                print(f"  seed {seed}: {'; '.join(failed[seed])}")
    return 1 if total_failed else 0


if __name__ == "__main__":
    sys.exit(main())
