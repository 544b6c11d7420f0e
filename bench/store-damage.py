#!/usr/bin/env python3
"""Starts the built program headless on a saved-settings file damaged in each way a disk or a hand
can damage it, and counts per kind of damage: starts that crashed or hung, damaged files not kept
aside byte for byte, and next starts that were not clean. A headless start stores only the values
it would write anyway, so which settings survive is counted in-process by bench/StoreDamage.
Usage: bench/store-damage.py [--program DLL] [--jobs N]"""

import argparse
import concurrent.futures
import os
import shutil
import subprocess
import sys
import tempfile

here = os.path.dirname(os.path.abspath(__file__))
parser = argparse.ArgumentParser()
parser.add_argument("--program", default=os.path.join(here, "..", "src/Desktop/bin/Debug/net10.0/JusticeRoad.dll"))
parser.add_argument("--jobs", type=int, default=4)
parser.add_argument("--timeout", type=int, default=60)
args = parser.parse_args()
program = os.path.abspath(args.program)
if not os.path.isfile(program):
    sys.exit("build first: dotnet build JusticeRoad.slnx -c Debug")
work = tempfile.mkdtemp(prefix="jr-store-damage-")


def start(home):
    """One headless start: (exit code, or 'hang'), and what it printed."""
    env = dict(os.environ, XDG_DATA_HOME=home)
    env.pop("DISPLAY", None)
    try:
        run = subprocess.run(["dotnet", program, "--headless", "--frames", "1"], env=env, cwd=os.path.dirname(program),
                             capture_output=True, timeout=args.timeout)
    except subprocess.TimeoutExpired:
        return "hang", ""
    return run.returncode, (run.stdout + run.stderr).decode("utf-8", "replace")


def store(home):
    return os.path.join(home, "justice-road", "preferences.json")


# The good store: what three clean starts leave.
seed = os.path.join(work, "seed")
for _ in range(3):
    code, out = start(seed)
    if code != 0:
        sys.exit("a clean start failed: " + str(code) + "\n" + out)
with open(store(seed), "rb") as f:
    good = f.read()


def first_value(data):
    return data.index(b'"v": "') + 6


def splice(data, at, remove, insert):
    return data[:at] + insert + data[at + remove:]


def flipped(at):
    d = bytearray(good)
    d[at] ^= 0x80
    return bytes(d)


# kind -> the damaged files, or a special file in place of one
kinds = {
    "a high bit flipped (every byte)": [flipped(i) for i in range(len(good))],
    "cut short (every length)": [good[:n] for n in range(len(good))],
    "a byte that is not UTF-8 in a value": [splice(good, first_value(good), 1, b"\xff")],
    "a lone surrogate escape in a value": [splice(good, first_value(good), 1, b"\\ud800")],
    "a byte that is not UTF-8 in a name": [splice(good, 5, 1, b"\xc3")],
    "garbage after the last entry": [good + b"}{"],
    "a null byte in the middle": [splice(good, len(good) // 2, 1, b"\x00")],
    "a FIFO in place of the file": ["fifo"],
    "a link to /dev/zero in place of the file": ["device"],
    "a folder in place of the file": ["folder"],
    "a file of 17 MiB": ["huge"],
}


def trial(kind, index, damaged):
    home = os.path.join(work, "t%d-%d" % (list(kinds).index(kind), index))
    folder = os.path.dirname(store(home))
    os.makedirs(folder)
    path = store(home)
    if damaged == "fifo":
        os.mkfifo(path)
    elif damaged == "device":
        os.symlink("/dev/zero", path)
    elif damaged == "folder":
        os.mkdir(path)
    elif damaged == "huge":
        with open(path, "wb") as f:
            f.write(good)
            f.truncate(17 << 20)
    else:
        with open(path, "wb") as f:
            f.write(damaged)
    code, out = start(home)
    result = {"crash": code not in (0, "hang"), "hang": code == "hang", "kept_bad": False,
              "next_bad": False, "code": code, "out": out}
    if isinstance(damaged, bytes):
        aside = [f for f in os.listdir(folder) if f.startswith("preferences.json.damaged-")]
        if damaged != good:
            copies = []
            for name in aside:
                with open(os.path.join(folder, name), "rb") as f:
                    copies.append(f.read())
            result["kept_bad"] = damaged not in copies
    if code == 0:
        again, out2 = start(home)
        result["next_bad"] = again != 0 or "damaged" in out2 or "unreadable" in out2
    shutil.rmtree(home, ignore_errors=True)
    return kind, result


print("good store: %d bytes; program %s" % (len(good), program))
totals = {k: {"runs": 0, "crash": 0, "hang": 0, "kept_bad": 0, "next_bad": 0} for k in kinds}
examples = {}
with concurrent.futures.ThreadPoolExecutor(args.jobs) as pool:
    futures = [pool.submit(trial, kind, i, case) for kind, cases in kinds.items() for i, case in enumerate(cases)]
    for done in concurrent.futures.as_completed(futures):
        kind, r = done.result()
        t = totals[kind]
        t["runs"] += 1
        for k in ("crash", "hang", "kept_bad", "next_bad"):
            t[k] += r[k]
        if (r["crash"] or r["hang"]) and kind not in examples:
            examples[kind] = "exit %s: %s" % (r["code"], r["out"].strip().splitlines()[-1:] if r["out"].strip() else "")

# "aside" counts damaged files not kept aside byte for byte; "next" next starts that failed or
# found damage again.
print("%-42s %6s %5s %4s %6s %5s" % ("damage", "starts", "crash", "hang", "aside", "next"))
for kind, t in totals.items():
    print("%-42s %6d %5d %4d %6d %5d" % (kind, t["runs"], t["crash"], t["hang"], t["kept_bad"], t["next_bad"]))
for kind, line in examples.items():
    print("first failure of %s: %s" % (kind, line))
shutil.rmtree(work, ignore_errors=True)
