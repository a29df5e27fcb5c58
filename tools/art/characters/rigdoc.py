def write(path, sprites):
    pass
