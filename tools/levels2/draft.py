import os
OUT = "/work/wt-levels2/tools/levels2/maps"
class C:
    def __init__(s, w, h=14):
        s.w, s.h = w, h
        s.g = [[" "] * w for _ in range(h)]
        s.fill(0, w - 1, 0, 2)
        s.fill(0, 1, 0, h - 1)
        s.fill(w - 2, w - 1, 0, h - 1)
    def fill(s, x0, x1, j0, j1, ch="#"):
        for x in range(x0, x1 + 1):
            for j in range(j0, j1 + 1):
                s.g[j][x] = ch
    def clear(s, x0, x1, j0, j1):
        s.fill(x0, x1, j0, j1, " ")
    def put(s, x, j, ch):
        assert s.g[j][x] == " ", (x, j, ch, s.g[j][x])
        s.g[j][x] = ch
    def row(s, x0, x1, j, ch="o", step=1):
        for x in range(x0, x1 + 1, step):
            s.put(x, j, ch)
    def save(s, name, notes):
        with open(os.path.join(OUT, name + ".txt"), "w") as f:
            for n in notes:
                f.write("# " + n + "\n")
            f.write("map:\n")
            ruler = "".join(str((x // 10) % 10) if x % 10 == 0 else " " for x in range(s.w))
            f.write("#" + ruler + "\n")
            for j in range(s.h - 1, -1, -1):
                f.write("|" + "".join(s.g[j]) + "|\n")
