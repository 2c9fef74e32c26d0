# script from positions: lines "x ACTION" where ACTION j (jump), d (jump + double at +dt), stop, go, wait S
import sys
xs = float(sys.argv[2]); out = ["0     Horizontal 1"]; shift = 0.0
for line in open(sys.argv[1]):
    line = line.split("#")[0].split()
    if not line: continue
    x = float(line[0]); a = line[1]; t = (x - xs) / 5 + shift
    if a == "j": out += [f"{t:.2f} Jump down", f"{t+0.1:.2f} Jump up"]
    elif a == "d":
        dt = float(line[2]) if len(line) > 2 else 0.55
        out += [f"{t:.2f} Jump down", f"{t+0.1:.2f} Jump up", f"{t+dt:.2f} Jump down", f"{t+dt+0.1:.2f} Jump up"]
    elif a == "stop": out.append(f"{t:.2f} Horizontal 0")
    elif a == "wait":
        w = float(line[2]); out += [f"{t:.2f} Horizontal 0", f"{t+w:.2f} Horizontal 1"]; shift += w
print("\n".join(out))
