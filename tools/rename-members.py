#!/usr/bin/env python3
"""Rename engine members and every use of them, driven by the compiler.

Usage: tools/rename-members.py MAPPING [--declare]

MAPPING holds lines `Type.OldName -> newName` (# comments allowed). With
--declare the declarations are renamed first (found through the IDE1006
naming errors of the engine projects). Then the solution is built over and
over; each error that a renamed member causes ("does not contain a definition
for 'OldName'", "the name 'OldName' does not exist", the old name now reading
as a type, a missing interface member, a named argument, `x = x;`) is fixed at
exactly the reported position, until a build fixes nothing more. Uses that a
local or parameter of the new name would capture are written `this.newName`
and listed for review.
"""
import re, subprocess, sys
from collections import defaultdict

ERR = re.compile(r"^(?P<file>/[^(]+)\((?P<line>\d+),(?P<col>\d+)\): error (?P<code>\w+): (?P<msg>.*?)(?: \[[^\]]*\])?$")

def load_mapping(path):
    names = {}
    for raw in open(path, encoding="utf-8"):
        line = raw.split("#", 1)[0].strip()
        if not line: continue
        left, new = [p.strip() for p in line.split("->")]
        names[left.rsplit(".", 1)[1]] = new
    return names

def build(target):
    out = subprocess.run(["dotnet", "build", target, "--no-restore", "-v", "q", "-clp:NoSummary"],
                         capture_output=True, text=True).stdout
    errs = {}
    for l in out.splitlines():
        m = ERR.match(l.strip())
        if m: errs[(m["file"], int(m["line"]), int(m["col"]), m["code"])] = m["msg"]
    return errs

NOT_TYPES = {"return", "else", "in", "new", "is", "as", "case", "await", "yield", "throw", "out", "ref", "when", "and", "or", "not"}

def member_span(lines, i):
    """Lines of the member around line i: from its declaration at class indent to the next one."""
    start = i
    while start > 0 and not re.match(r"^    [^\s{}/\[#]", lines[start]): start -= 1
    end = i + 1
    while end < len(lines) and not re.match(r"^    [^\s{}/\[#]|^}", lines[end]): end += 1
    return lines[start:end]

def shadowed(lines, i, new):
    """Would a local, parameter or lambda parameter named `new` capture an unqualified use at line i?"""
    for l in member_span(lines, i):
        if re.search(rf"\b{new}\s*=>|\(\s*{new}\s*,", l): return True
        for m in re.finditer(rf"([\w<>\[\]?]+)\s+{new}\s*([,);]|=(?!=)|\bin\b)", l):
            if m[1] not in NOT_TYPES: return True
    return False

def fix(errs, names, declare):
    edits = defaultdict(list)   # file -> [(line, col, old, replacement, error code)]
    review = []
    for (f, line, col, code), msg in errs.items():
        old = None
        if declare and code == "IDE1006":
            m = re.search(r"first word, '(\w+)'", msg)
            if m and m[1] in names: old = m[1]
        elif code in ("CS1061", "CS0117"):
            m = re.search(r"does not contain a definition for '(\w+)'", msg)
            if m and m[1] in names: old = m[1]
        elif code == "CS0118":
            m = re.search(r"'(\w+)' is a type but is used like a variable", msg)
            if m and m[1] in names: old = m[1]
        elif code == "CS1717":
            # `name = name;` in a constructor whose parameter now shares the member's name
            s = open(f, encoding="utf-8").read().split("\n")[line - 1][col - 1:]
            m = re.match(r"(\w+)\s*=\s*(\w+)\s*;", s)
            if m and m[1] == m[2] and m[1] in names.values():
                edits[f].append((line, col, m[1], "this." + m[1], code))
            continue
        elif code == "CS0103":
            m = re.search(r"The name '(\w+)' does not exist", msg)
            if m and m[1] in names: old = m[1]
        elif code == "CS0119":
            m = re.search(r"'(\w+)' is a type, which is not valid", msg)
            if m and m[1] in names: old = m[1]
        elif code == "CS1739":
            m = re.search(r"does not have a parameter named '(\w+)'", msg)
            if m and m[1] in names: old = m[1]
        elif code == "CS0115":
            m = re.search(r"'[\w.<>]+\.(\w+)': no suitable method found to override", msg)
            if m and m[1] in names: old = m[1]
        elif code == "CS0120":
            # `Transform.parent` once the property no longer hides its type: the type name is at the position
            s = open(f, encoding="utf-8").read().split("\n")[line - 1][col - 1:]
            m = re.match(r"(\w+)\.", s)
            if m and m[1] in names: old = m[1]
        elif code == "CS0535":
            # the interface is renamed already: find the implementation under its old name
            m = re.search(r"does not implement interface member '[\w.<>]+\.(\w+)'", msg)
            old = next((o for o, n in names.items() if m and n == m[1]), None)
            if old:
                text = open(f, encoding="utf-8").read()
                d = re.search(rf"(?<![.\w]){old}\b(?=\s*(\{{|=>|;))", text)
                if d:
                    ln = text.count("\n", 0, d.start()) + 1
                    edits[f].append((ln, d.start() - text.rfind("\n", 0, d.start()), old, names[old], "plain"))
            continue
        if old: edits[f].append((line, col, old, names[old], code))
    done = 0
    for f, items in edits.items():
        lines = open(f, encoding="utf-8").read().split("\n")
        for line, col, old, new, code in sorted(set(items), reverse=True):
            s = lines[line - 1]
            if s[col - 1:col] == ".": col += 1   # `a?.B` is reported at the dot
            if s[col - 1:col - 1 + len(old)] != old: continue
            rep = new
            if code == "CS0103" and shadowed(lines, line - 1, new):
                rep = "this." + new
                review.append(f"{f}:{line}: {old} -> {rep}")
            lines[line - 1] = s[:col - 1] + rep + s[col - 1 + len(old):]
            done += 1
        open(f, "w", encoding="utf-8").write("\n".join(lines))
    return done, review

def main():
    names = load_mapping(sys.argv[1])
    declare = "--declare" in sys.argv
    review = []
    if declare:
        for proj in ("src/PlushCrane.Engine/PlushCrane.Engine.csproj", "src/PlushCrane.Engine.Raylib/PlushCrane.Engine.Raylib.csproj"):
            while True:
                n, r = fix(build(proj), names, True); review += r
                print(f"declarations in {proj}: {n}")
                if n == 0: break
    while True:
        errs = build("PlushCrane.slnx")
        n, r = fix(errs, names, False); review += r
        print(f"uses fixed: {n}, errors left: {len(errs)}")
        if n == 0: break
    for e in sorted(set(f"{k[0]}({k[1]},{k[2]}): {k[3]} {v}" for k, v in errs.items())): print(e)
    if review: print("review (a local of the new name was in scope):", *review, sep="\n  ")
    return 1 if errs else 0

sys.exit(main())
