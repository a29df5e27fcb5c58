"""(drawing in progress)"""
