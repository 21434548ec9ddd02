#!/usr/bin/env python3
"""Kills a headless run right after its first clear and checks that the clear survived.

Each run plays stage 1 with the aiming player in a fresh data folder. As soon as the game reports the clear, the
script waits a seeded delay, sends the signal, waits for the process to end and reads the settings file the way
the next start would: the clear is kept when "Stage" is 2 or more.

    python3 tools/killcheck/kill_after_clear.py --runs 30
    python3 tools/killcheck/kill_after_clear.py --signals KILL --delay-ms 0,20
    xvfb-run -a -s "-screen 0 1280x1024x24" python3 tools/killcheck/kill_after_clear.py --window --workers 3

A headless run races through the result screen in a few milliseconds; --window plays in real time in a window,
so the kill lands on the result screen as a player's would.
"""
import concurrent.futures
import argparse
import json
import os
import random
import shutil
import signal
import subprocess
import sys
import tempfile
import threading

CLEAR_LINE = "level complete True"
DEFAULT_BINARY = os.path.join(os.path.dirname(__file__), "..", "..", "src", "Clump.Game", "bin", "Release", "net10.0", "Clump")


def restore_default_signals():
    # A shell's background job starts with SIGINT ignored, and the child would inherit that.
    signal.signal(signal.SIGINT, signal.SIG_DFL)
    signal.signal(signal.SIGHUP, signal.SIG_DFL)


def one_run(binary, sig, delay_ms, timeout, window):
    folder = tempfile.mkdtemp(prefix="clump-kill-")
    try:
        proc = subprocess.Popen(
            [binary] + ([] if window else ["--headless"]) + ["--autoplay", "--verbose", "--stage", "1", "--data-dir", folder],
            stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, preexec_fn=restore_default_signals)
        cleared = threading.Event()

        def drain():
            # Read everything, so that the game never waits on a full pipe.
            for line in proc.stdout:
                if CLEAR_LINE in line:
                    cleared.set()

        reader = threading.Thread(target=drain, daemon=True)
        reader.start()
        if not cleared.wait(timeout):
            proc.kill()
            proc.wait()
            return {"outcome": "no clear", "exit": proc.returncode}
        if delay_ms > 0:
            threading.Event().wait(delay_ms / 1000.0)
        proc.send_signal(getattr(signal, "SIG" + sig))
        try:
            code = proc.wait(timeout)
        except subprocess.TimeoutExpired:
            proc.kill()
            proc.wait()
            return {"outcome": "hung", "exit": None}
        reader.join(5)
        path = os.path.join(folder, "settings.json")
        try:
            with open(path, encoding="utf-8") as f:
                ints = json.load(f).get("int", {})
        except FileNotFoundError:
            return {"outcome": "lost (no file)", "exit": code}
        except json.JSONDecodeError:
            return {"outcome": "damaged file", "exit": code}
        kept = ints.get("Stage", 1) >= 2
        return {"outcome": "kept" if kept else "lost", "exit": code, "cm": ints.get("CM")}
    finally:
        shutil.rmtree(folder, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--binary", default=DEFAULT_BINARY)
    parser.add_argument("--runs", type=int, default=30)
    parser.add_argument("--signals", default="KILL,TERM,INT")
    parser.add_argument("--delay-ms", default="20,100", help="low,high bounds of the seeded delay after the clear")
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--timeout", type=float, default=120.0)
    parser.add_argument("--window", action="store_true", help="play in a window, in real time")
    parser.add_argument("--workers", type=int, default=1)
    args = parser.parse_args()
    low, high = (int(v) for v in args.delay_ms.split(","))
    draws = random.Random(args.seed)
    failed = False
    for sig in args.signals.split(","):
        outcomes = {}
        exits = set()
        cms = set()
        delays = [draws.randint(low, high) for _ in range(args.runs)]
        with concurrent.futures.ThreadPoolExecutor(max_workers=args.workers) as pool:
            results = list(pool.map(lambda d: one_run(args.binary, sig, d, args.timeout, args.window), delays))
        for result in results:
            outcomes[result["outcome"]] = outcomes.get(result["outcome"], 0) + 1
            exits.add(result["exit"])
            if result.get("cm") is not None:
                cms.add(result["cm"])
        kept = outcomes.get("kept", 0)
        failed |= kept != args.runs
        print(f"{sig}: {kept}/{args.runs} kept the clear; outcomes {outcomes}; exit codes {sorted(exits, key=str)}; CM values {sorted(cms)}")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
