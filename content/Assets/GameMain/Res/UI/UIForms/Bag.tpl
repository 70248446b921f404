{
  "format": 1,
  "root": {
    "id": 183,
    "name": "BagForm",
    "components": [
      {
        "id": 182,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0,
            0
          ],
          "AnchorMax": [
            1,
            1
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            0,
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ]
        }
      },
      {
        "id": 181,
        "type": "GameSpace.UGuiForm",
        "fields": {
          "m_UIModel": "FullScreen",
          "m_SynTextFont": true,
          "m_UseLocalization": false,
          "m_Layers": "UI",
          "m_OpenFade": true,
          "m_AutoDepthChanged": true,
          "m_ShowBgMask": false,
          "m_Sound": null,
          "dict": {
            "_Buckets": [
              -1,
              7,
              1,
              -1,
              11,
              -1,
              6,
              -1,
              -1,
              -1,
              -1,
              10,
              -1,
              8,
              5,
              -1,
              -1
            ],
            "_HashCodes": [
              51509025,
              857390735,
              73017095,
              1564226917,
              729094423,
              584999594,
              1826433766,
              1785332504,
              426753784,
              449738438,
              858508409,
              884083015,
              0,
              0,
              0,
              0,
              0
            ],
            "_Next": [
              -1,
              -1,
              -1,
              -1,
              2,
              -1,
              -1,
              3,
              -1,
              4,
              0,
              9,
              0,
              0,
              0,
              0,
              0
            ],
            "_Count": 12,
            "_Version": 12,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Panel",
              "m_Title",
              "m_Gold",
              "m_Total",
              "m_Pages",
              "m_PageLabel",
              "m_PrevBtn",
              "m_PrevLabel",
              "m_NextBtn",
              "m_NextLabel",
              "m_CloseBtn",
              "m_CloseLabel",
              null,
              null,
              null,
              null,
              null
            ],
            "_Values": [
              {
                "ref": 177
              },
              {
                "ref": 141
              },
              {
                "ref": 147
              },
              {
                "ref": 150
              },
              {
                "ref": 138
              },
              {
                "ref": 153
              },
              {
                "ref": 160
              },
              {
                "ref": 159
              },
              {
                "ref": 167
              },
              {
                "ref": 166
              },
              {
                "ref": 174
              },
              {
                "ref": 173
              },
              null,
              null,
              null,
              null,
              null
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 180,
        "name": "Dim",
        "components": [
          {
            "id": 178,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                1,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                0,
                0
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ]
            }
          },
          {
            "id": 179,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.02,
                0.03,
                0.1,
                0.7
              ],
              "RaycastTarget": true
            }
          }
        ]
      },
      {
        "id": 177,
        "name": "m_Panel",
        "components": [
          {
            "id": 175,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                1000,
                1560
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ]
            }
          },
          {
            "id": 176,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "RaycastTarget": true,
              "Sprite": {
                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Panel"
              },
              "Type": "Sliced"
            }
          }
        ],
        "children": [
          {
            "id": 141,
            "name": "m_Title",
            "components": [
              {
                "id": 139,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    800,
                    100
                  ],
                  "AnchoredPosition": [
                    0,
                    700,
                    0
                  ]
                }
              },
              {
                "id": 140,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "背包",
                  "FontSize": 56,
                  "Color": [
                    1,
                    0.84,
                    0.38,
                    1
                  ],
                  "Alignment": "MiddleCenter",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 144,
            "name": "Coin",
            "components": [
              {
                "id": 142,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    72,
                    72
                  ],
                  "AnchoredPosition": [
                    -420,
                    600,
                    0
                  ]
                }
              },
              {
                "id": 143,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": false,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#Coin"
                  }
                }
              }
            ]
          },
          {
            "id": 147,
            "name": "m_Gold",
            "components": [
              {
                "id": 145,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    340,
                    72
                  ],
                  "AnchoredPosition": [
                    -200,
                    600,
                    0
                  ]
                }
              },
              {
                "id": 146,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "0",
                  "FontSize": 46,
                  "Color": [
                    1,
                    0.84,
                    0.38,
                    1
                  ],
                  "Alignment": "MiddleLeft",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 150,
            "name": "m_Total",
            "components": [
              {
                "id": 148,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    420,
                    72
                  ],
                  "AnchoredPosition": [
                    230,
                    600,
                    0
                  ]
                }
              },
              {
                "id": 149,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "",
                  "FontSize": 36,
                  "Color": [
                    0.78,
                    0.84,
                    1,
                    1
                  ],
                  "Alignment": "MiddleRight",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 138,
            "name": "m_Pages",
            "components": [
              {
                "id": 131,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    940,
                    1040
                  ],
                  "AnchoredPosition": [
                    0,
                    20,
                    0
                  ]
                }
              },
              {
                "id": 132,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    0
                  ],
                  "RaycastTarget": true
                }
              },
              {
                "id": 133,
                "type": "Engine.UI.RectMask",
                "fields": {}
              },
              {
                "id": 134,
                "type": "GameSpace.UGF_ScrollRect",
                "fields": {
                  "Content": {
                    "ref": 130
                  },
                  "Horizontal": true,
                  "Vertical": false,
                  "MovementType": "Elastic",
                  "Inertia": true
                }
              },
              {
                "id": 135,
                "type": "Engine.UI.ListView",
                "fields": {
                  "Arrangement": "LeftToRight",
                  "SnapEnabled": true,
                  "Templates": [
                    {
                      "Name": "Page",
                      "Template": {
                        "ref": 1
                      },
                      "Padding": 0
                    }
                  ]
                }
              },
              {
                "id": 136,
                "type": "GameSpace.UGF_ScrollView",
                "fields": {
                  "scrollListType": "Paging",
                  "NeedLoad": false,
                  "m_ListCellAnimType": "SubHorizontalFadeIn"
                }
              }
            ],
            "children": [
              {
                "id": 137,
                "name": "Content",
                "components": [
                  {
                    "id": 130,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0,
                        0
                      ],
                      "AnchorMax": [
                        0,
                        1
                      ],
                      "Pivot": [
                        0,
                        0.5
                      ],
                      "SizeDelta": [
                        940,
                        0
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  }
                ],
                "children": [
                  {
                    "id": 1,
                    "name": "Page",
                    "components": [
                      {
                        "id": 2,
                        "type": "Engine.Core.RectTransform",
                        "fields": {
                          "AnchorMin": [
                            0,
                            0
                          ],
                          "AnchorMax": [
                            0,
                            1
                          ],
                          "Pivot": [
                            0,
                            0.5
                          ],
                          "SizeDelta": [
                            940,
                            0
                          ],
                          "AnchoredPosition": [
                            0,
                            0,
                            0
                          ]
                        }
                      },
                      {
                        "id": 3,
                        "type": "GameSpace.UGF_ListCell",
                        "fields": {}
                      }
                    ],
                    "children": [
                      {
                        "id": 129,
                        "name": "AnimationRoot",
                        "components": [
                          {
                            "id": 4,
                            "type": "Engine.Core.RectTransform",
                            "fields": {
                              "AnchorMin": [
                                0,
                                0
                              ],
                              "AnchorMax": [
                                1,
                                1
                              ],
                              "Pivot": [
                                0.5,
                                0.5
                              ],
                              "SizeDelta": [
                                0,
                                0
                              ],
                              "AnchoredPosition": [
                                0,
                                0,
                                0
                              ]
                            }
                          }
                        ],
                        "children": [
                          {
                            "id": 35,
                            "name": "Slot0",
                            "components": [
                              {
                                "id": 6,
                                "type": "Engine.Core.RectTransform",
                                "fields": {
                                  "AnchorMin": [
                                    0.5,
                                    1
                                  ],
                                  "AnchorMax": [
                                    0.5,
                                    1
                                  ],
                                  "Pivot": [
                                    0.5,
                                    1
                                  ],
                                  "SizeDelta": [
                                    920,
                                    200
                                  ],
                                  "AnchoredPosition": [
                                    0,
                                    0,
                                    0
                                  ]
                                }
                              },
                              {
                                "id": 7,
                                "type": "GameSpace.UGF_ListCell",
                                "fields": {
                                  "m_CellType": "Drawer",
                                  "m_ButtonType": 3,
                                  "m_LongPressOnTime": 0.6
                                }
                              }
                            ],
                            "children": [
                              {
                                "id": 34,
                                "name": "AnimationRoot",
                                "components": [
                                  {
                                    "id": 8,
                                    "type": "Engine.Core.RectTransform",
                                    "fields": {
                                      "AnchorMin": [
                                        0,
                                        0
                                      ],
                                      "AnchorMax": [
                                        1,
                                        1
                                      ],
                                      "Pivot": [
                                        0.5,
                                        0.5
                                      ],
                                      "SizeDelta": [
                                        0,
                                        0
                                      ],
                                      "AnchoredPosition": [
                                        0,
                                        0,
                                        0
                                      ]
                                    }
                                  }
                                ],
                                "children": [
                                  {
                                    "id": 11,
                                    "name": "Card",
                                    "components": [
                                      {
                                        "id": 9,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            0
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            0.5,
                                            0.5
                                          ],
                                          "SizeDelta": [
                                            0,
                                            0
                                          ],
                                          "AnchoredPosition": [
                                            0,
                                            0,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 10,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": true,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#Slot"
                                          },
                                          "Type": "Sliced"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 14,
                                    "name": "IconBack",
                                    "components": [
                                      {
                                        "id": 12,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            160,
                                            160
                                          ],
                                          "AnchoredPosition": [
                                            20,
                                            -20,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 13,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": false,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#IconBack"
                                          }
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 16,
                                    "name": "Icon",
                                    "components": [
                                      {
                                        "id": 15,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            128,
                                            128
                                          ],
                                          "AnchoredPosition": [
                                            36,
                                            -36,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 5,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": false,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#Unknown"
                                          }
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 19,
                                    "name": "Name",
                                    "components": [
                                      {
                                        "id": 17,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            480,
                                            70
                                          ],
                                          "AnchoredPosition": [
                                            200,
                                            -34,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 18,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 42,
                                          "Color": [
                                            0.93,
                                            0.95,
                                            1,
                                            1
                                          ],
                                          "Alignment": "MiddleLeft",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 22,
                                    "name": "Hint",
                                    "components": [
                                      {
                                        "id": 20,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            480,
                                            56
                                          ],
                                          "AnchoredPosition": [
                                            200,
                                            -112,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 21,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 30,
                                          "Color": [
                                            0.62,
                                            0.68,
                                            0.86,
                                            1
                                          ],
                                          "Alignment": "MiddleLeft",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 25,
                                    "name": "Count",
                                    "components": [
                                      {
                                        "id": 23,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            1,
                                            1
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            1,
                                            1
                                          ],
                                          "SizeDelta": [
                                            220,
                                            80
                                          ],
                                          "AnchoredPosition": [
                                            -34,
                                            -60,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 24,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 48,
                                          "Color": [
                                            1,
                                            0.84,
                                            0.38,
                                            1
                                          ],
                                          "Alignment": "MiddleRight",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 33,
                                    "name": "Drawer",
                                    "components": [
                                      {
                                        "id": 26,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            0.5,
                                            1
                                          ],
                                          "SizeDelta": [
                                            -40,
                                            124
                                          ],
                                          "AnchoredPosition": [
                                            0,
                                            -196,
                                            0
                                          ]
                                        }
                                      }
                                    ],
                                    "children": [
                                      {
                                        "id": 29,
                                        "name": "DrawerBack",
                                        "components": [
                                          {
                                            "id": 27,
                                            "type": "Engine.Core.RectTransform",
                                            "fields": {
                                              "AnchorMin": [
                                                0,
                                                0
                                              ],
                                              "AnchorMax": [
                                                1,
                                                1
                                              ],
                                              "Pivot": [
                                                0.5,
                                                0.5
                                              ],
                                              "SizeDelta": [
                                                0,
                                                0
                                              ],
                                              "AnchoredPosition": [
                                                0,
                                                0,
                                                0
                                              ]
                                            }
                                          },
                                          {
                                            "id": 28,
                                            "type": "GameSpace.UGF_Image",
                                            "fields": {
                                              "Color": [
                                                1,
                                                1,
                                                1,
                                                1
                                              ],
                                              "RaycastTarget": false,
                                              "Sprite": {
                                                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Input"
                                              },
                                              "Type": "Sliced"
                                            }
                                          }
                                        ]
                                      },
                                      {
                                        "id": 32,
                                        "name": "Desc",
                                        "components": [
                                          {
                                            "id": 30,
                                            "type": "Engine.Core.RectTransform",
                                            "fields": {
                                              "AnchorMin": [
                                                0,
                                                0
                                              ],
                                              "AnchorMax": [
                                                1,
                                                1
                                              ],
                                              "Pivot": [
                                                0.5,
                                                0.5
                                              ],
                                              "SizeDelta": [
                                                -48,
                                                -20
                                              ],
                                              "AnchoredPosition": [
                                                0,
                                                0,
                                                0
                                              ]
                                            }
                                          },
                                          {
                                            "id": 31,
                                            "type": "GameSpace.UGF_Text",
                                            "fields": {
                                              "Content": "",
                                              "FontSize": 30,
                                              "Color": [
                                                0.93,
                                                0.95,
                                                1,
                                                1
                                              ],
                                              "Alignment": "MiddleLeft",
                                              "RaycastTarget": false,
                                              "HorizontalOverflow": "Wrap",
                                              "VerticalOverflow": "Truncate"
                                            }
                                          }
                                        ]
                                      }
                                    ],
                                    "active": false
                                  }
                                ]
                              }
                            ]
                          },
                          {
                            "id": 66,
                            "name": "Slot1",
                            "components": [
                              {
                                "id": 37,
                                "type": "Engine.Core.RectTransform",
                                "fields": {
                                  "AnchorMin": [
                                    0.5,
                                    1
                                  ],
                                  "AnchorMax": [
                                    0.5,
                                    1
                                  ],
                                  "Pivot": [
                                    0.5,
                                    1
                                  ],
                                  "SizeDelta": [
                                    920,
                                    200
                                  ],
                                  "AnchoredPosition": [
                                    0,
                                    -216,
                                    0
                                  ]
                                }
                              },
                              {
                                "id": 38,
                                "type": "GameSpace.UGF_ListCell",
                                "fields": {
                                  "m_CellType": "Drawer",
                                  "m_ButtonType": 3,
                                  "m_LongPressOnTime": 0.6
                                }
                              }
                            ],
                            "children": [
                              {
                                "id": 65,
                                "name": "AnimationRoot",
                                "components": [
                                  {
                                    "id": 39,
                                    "type": "Engine.Core.RectTransform",
                                    "fields": {
                                      "AnchorMin": [
                                        0,
                                        0
                                      ],
                                      "AnchorMax": [
                                        1,
                                        1
                                      ],
                                      "Pivot": [
                                        0.5,
                                        0.5
                                      ],
                                      "SizeDelta": [
                                        0,
                                        0
                                      ],
                                      "AnchoredPosition": [
                                        0,
                                        0,
                                        0
                                      ]
                                    }
                                  }
                                ],
                                "children": [
                                  {
                                    "id": 42,
                                    "name": "Card",
                                    "components": [
                                      {
                                        "id": 40,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            0
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            0.5,
                                            0.5
                                          ],
                                          "SizeDelta": [
                                            0,
                                            0
                                          ],
                                          "AnchoredPosition": [
                                            0,
                                            0,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 41,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": true,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#Slot"
                                          },
                                          "Type": "Sliced"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 45,
                                    "name": "IconBack",
                                    "components": [
                                      {
                                        "id": 43,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            160,
                                            160
                                          ],
                                          "AnchoredPosition": [
                                            20,
                                            -20,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 44,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": false,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#IconBack"
                                          }
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 47,
                                    "name": "Icon",
                                    "components": [
                                      {
                                        "id": 46,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            128,
                                            128
                                          ],
                                          "AnchoredPosition": [
                                            36,
                                            -36,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 36,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": false,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#Unknown"
                                          }
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 50,
                                    "name": "Name",
                                    "components": [
                                      {
                                        "id": 48,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            480,
                                            70
                                          ],
                                          "AnchoredPosition": [
                                            200,
                                            -34,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 49,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 42,
                                          "Color": [
                                            0.93,
                                            0.95,
                                            1,
                                            1
                                          ],
                                          "Alignment": "MiddleLeft",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 53,
                                    "name": "Hint",
                                    "components": [
                                      {
                                        "id": 51,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            480,
                                            56
                                          ],
                                          "AnchoredPosition": [
                                            200,
                                            -112,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 52,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 30,
                                          "Color": [
                                            0.62,
                                            0.68,
                                            0.86,
                                            1
                                          ],
                                          "Alignment": "MiddleLeft",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 56,
                                    "name": "Count",
                                    "components": [
                                      {
                                        "id": 54,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            1,
                                            1
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            1,
                                            1
                                          ],
                                          "SizeDelta": [
                                            220,
                                            80
                                          ],
                                          "AnchoredPosition": [
                                            -34,
                                            -60,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 55,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 48,
                                          "Color": [
                                            1,
                                            0.84,
                                            0.38,
                                            1
                                          ],
                                          "Alignment": "MiddleRight",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 64,
                                    "name": "Drawer",
                                    "components": [
                                      {
                                        "id": 57,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            0.5,
                                            1
                                          ],
                                          "SizeDelta": [
                                            -40,
                                            124
                                          ],
                                          "AnchoredPosition": [
                                            0,
                                            -196,
                                            0
                                          ]
                                        }
                                      }
                                    ],
                                    "children": [
                                      {
                                        "id": 60,
                                        "name": "DrawerBack",
                                        "components": [
                                          {
                                            "id": 58,
                                            "type": "Engine.Core.RectTransform",
                                            "fields": {
                                              "AnchorMin": [
                                                0,
                                                0
                                              ],
                                              "AnchorMax": [
                                                1,
                                                1
                                              ],
                                              "Pivot": [
                                                0.5,
                                                0.5
                                              ],
                                              "SizeDelta": [
                                                0,
                                                0
                                              ],
                                              "AnchoredPosition": [
                                                0,
                                                0,
                                                0
                                              ]
                                            }
                                          },
                                          {
                                            "id": 59,
                                            "type": "GameSpace.UGF_Image",
                                            "fields": {
                                              "Color": [
                                                1,
                                                1,
                                                1,
                                                1
                                              ],
                                              "RaycastTarget": false,
                                              "Sprite": {
                                                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Input"
                                              },
                                              "Type": "Sliced"
                                            }
                                          }
                                        ]
                                      },
                                      {
                                        "id": 63,
                                        "name": "Desc",
                                        "components": [
                                          {
                                            "id": 61,
                                            "type": "Engine.Core.RectTransform",
                                            "fields": {
                                              "AnchorMin": [
                                                0,
                                                0
                                              ],
                                              "AnchorMax": [
                                                1,
                                                1
                                              ],
                                              "Pivot": [
                                                0.5,
                                                0.5
                                              ],
                                              "SizeDelta": [
                                                -48,
                                                -20
                                              ],
                                              "AnchoredPosition": [
                                                0,
                                                0,
                                                0
                                              ]
                                            }
                                          },
                                          {
                                            "id": 62,
                                            "type": "GameSpace.UGF_Text",
                                            "fields": {
                                              "Content": "",
                                              "FontSize": 30,
                                              "Color": [
                                                0.93,
                                                0.95,
                                                1,
                                                1
                                              ],
                                              "Alignment": "MiddleLeft",
                                              "RaycastTarget": false,
                                              "HorizontalOverflow": "Wrap",
                                              "VerticalOverflow": "Truncate"
                                            }
                                          }
                                        ]
                                      }
                                    ],
                                    "active": false
                                  }
                                ]
                              }
                            ]
                          },
                          {
                            "id": 97,
                            "name": "Slot2",
                            "components": [
                              {
                                "id": 68,
                                "type": "Engine.Core.RectTransform",
                                "fields": {
                                  "AnchorMin": [
                                    0.5,
                                    1
                                  ],
                                  "AnchorMax": [
                                    0.5,
                                    1
                                  ],
                                  "Pivot": [
                                    0.5,
                                    1
                                  ],
                                  "SizeDelta": [
                                    920,
                                    200
                                  ],
                                  "AnchoredPosition": [
                                    0,
                                    -432,
                                    0
                                  ]
                                }
                              },
                              {
                                "id": 69,
                                "type": "GameSpace.UGF_ListCell",
                                "fields": {
                                  "m_CellType": "Drawer",
                                  "m_ButtonType": 3,
                                  "m_LongPressOnTime": 0.6
                                }
                              }
                            ],
                            "children": [
                              {
                                "id": 96,
                                "name": "AnimationRoot",
                                "components": [
                                  {
                                    "id": 70,
                                    "type": "Engine.Core.RectTransform",
                                    "fields": {
                                      "AnchorMin": [
                                        0,
                                        0
                                      ],
                                      "AnchorMax": [
                                        1,
                                        1
                                      ],
                                      "Pivot": [
                                        0.5,
                                        0.5
                                      ],
                                      "SizeDelta": [
                                        0,
                                        0
                                      ],
                                      "AnchoredPosition": [
                                        0,
                                        0,
                                        0
                                      ]
                                    }
                                  }
                                ],
                                "children": [
                                  {
                                    "id": 73,
                                    "name": "Card",
                                    "components": [
                                      {
                                        "id": 71,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            0
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            0.5,
                                            0.5
                                          ],
                                          "SizeDelta": [
                                            0,
                                            0
                                          ],
                                          "AnchoredPosition": [
                                            0,
                                            0,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 72,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": true,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#Slot"
                                          },
                                          "Type": "Sliced"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 76,
                                    "name": "IconBack",
                                    "components": [
                                      {
                                        "id": 74,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            160,
                                            160
                                          ],
                                          "AnchoredPosition": [
                                            20,
                                            -20,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 75,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": false,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#IconBack"
                                          }
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 78,
                                    "name": "Icon",
                                    "components": [
                                      {
                                        "id": 77,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            128,
                                            128
                                          ],
                                          "AnchoredPosition": [
                                            36,
                                            -36,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 67,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": false,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#Unknown"
                                          }
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 81,
                                    "name": "Name",
                                    "components": [
                                      {
                                        "id": 79,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            480,
                                            70
                                          ],
                                          "AnchoredPosition": [
                                            200,
                                            -34,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 80,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 42,
                                          "Color": [
                                            0.93,
                                            0.95,
                                            1,
                                            1
                                          ],
                                          "Alignment": "MiddleLeft",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 84,
                                    "name": "Hint",
                                    "components": [
                                      {
                                        "id": 82,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            480,
                                            56
                                          ],
                                          "AnchoredPosition": [
                                            200,
                                            -112,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 83,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 30,
                                          "Color": [
                                            0.62,
                                            0.68,
                                            0.86,
                                            1
                                          ],
                                          "Alignment": "MiddleLeft",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 87,
                                    "name": "Count",
                                    "components": [
                                      {
                                        "id": 85,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            1,
                                            1
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            1,
                                            1
                                          ],
                                          "SizeDelta": [
                                            220,
                                            80
                                          ],
                                          "AnchoredPosition": [
                                            -34,
                                            -60,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 86,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 48,
                                          "Color": [
                                            1,
                                            0.84,
                                            0.38,
                                            1
                                          ],
                                          "Alignment": "MiddleRight",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 95,
                                    "name": "Drawer",
                                    "components": [
                                      {
                                        "id": 88,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            0.5,
                                            1
                                          ],
                                          "SizeDelta": [
                                            -40,
                                            124
                                          ],
                                          "AnchoredPosition": [
                                            0,
                                            -196,
                                            0
                                          ]
                                        }
                                      }
                                    ],
                                    "children": [
                                      {
                                        "id": 91,
                                        "name": "DrawerBack",
                                        "components": [
                                          {
                                            "id": 89,
                                            "type": "Engine.Core.RectTransform",
                                            "fields": {
                                              "AnchorMin": [
                                                0,
                                                0
                                              ],
                                              "AnchorMax": [
                                                1,
                                                1
                                              ],
                                              "Pivot": [
                                                0.5,
                                                0.5
                                              ],
                                              "SizeDelta": [
                                                0,
                                                0
                                              ],
                                              "AnchoredPosition": [
                                                0,
                                                0,
                                                0
                                              ]
                                            }
                                          },
                                          {
                                            "id": 90,
                                            "type": "GameSpace.UGF_Image",
                                            "fields": {
                                              "Color": [
                                                1,
                                                1,
                                                1,
                                                1
                                              ],
                                              "RaycastTarget": false,
                                              "Sprite": {
                                                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Input"
                                              },
                                              "Type": "Sliced"
                                            }
                                          }
                                        ]
                                      },
                                      {
                                        "id": 94,
                                        "name": "Desc",
                                        "components": [
                                          {
                                            "id": 92,
                                            "type": "Engine.Core.RectTransform",
                                            "fields": {
                                              "AnchorMin": [
                                                0,
                                                0
                                              ],
                                              "AnchorMax": [
                                                1,
                                                1
                                              ],
                                              "Pivot": [
                                                0.5,
                                                0.5
                                              ],
                                              "SizeDelta": [
                                                -48,
                                                -20
                                              ],
                                              "AnchoredPosition": [
                                                0,
                                                0,
                                                0
                                              ]
                                            }
                                          },
                                          {
                                            "id": 93,
                                            "type": "GameSpace.UGF_Text",
                                            "fields": {
                                              "Content": "",
                                              "FontSize": 30,
                                              "Color": [
                                                0.93,
                                                0.95,
                                                1,
                                                1
                                              ],
                                              "Alignment": "MiddleLeft",
                                              "RaycastTarget": false,
                                              "HorizontalOverflow": "Wrap",
                                              "VerticalOverflow": "Truncate"
                                            }
                                          }
                                        ]
                                      }
                                    ],
                                    "active": false
                                  }
                                ]
                              }
                            ]
                          },
                          {
                            "id": 128,
                            "name": "Slot3",
                            "components": [
                              {
                                "id": 99,
                                "type": "Engine.Core.RectTransform",
                                "fields": {
                                  "AnchorMin": [
                                    0.5,
                                    1
                                  ],
                                  "AnchorMax": [
                                    0.5,
                                    1
                                  ],
                                  "Pivot": [
                                    0.5,
                                    1
                                  ],
                                  "SizeDelta": [
                                    920,
                                    200
                                  ],
                                  "AnchoredPosition": [
                                    0,
                                    -648,
                                    0
                                  ]
                                }
                              },
                              {
                                "id": 100,
                                "type": "GameSpace.UGF_ListCell",
                                "fields": {
                                  "m_CellType": "Drawer",
                                  "m_ButtonType": 3,
                                  "m_LongPressOnTime": 0.6
                                }
                              }
                            ],
                            "children": [
                              {
                                "id": 127,
                                "name": "AnimationRoot",
                                "components": [
                                  {
                                    "id": 101,
                                    "type": "Engine.Core.RectTransform",
                                    "fields": {
                                      "AnchorMin": [
                                        0,
                                        0
                                      ],
                                      "AnchorMax": [
                                        1,
                                        1
                                      ],
                                      "Pivot": [
                                        0.5,
                                        0.5
                                      ],
                                      "SizeDelta": [
                                        0,
                                        0
                                      ],
                                      "AnchoredPosition": [
                                        0,
                                        0,
                                        0
                                      ]
                                    }
                                  }
                                ],
                                "children": [
                                  {
                                    "id": 104,
                                    "name": "Card",
                                    "components": [
                                      {
                                        "id": 102,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            0
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            0.5,
                                            0.5
                                          ],
                                          "SizeDelta": [
                                            0,
                                            0
                                          ],
                                          "AnchoredPosition": [
                                            0,
                                            0,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 103,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": true,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#Slot"
                                          },
                                          "Type": "Sliced"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 107,
                                    "name": "IconBack",
                                    "components": [
                                      {
                                        "id": 105,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            160,
                                            160
                                          ],
                                          "AnchoredPosition": [
                                            20,
                                            -20,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 106,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": false,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#IconBack"
                                          }
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 109,
                                    "name": "Icon",
                                    "components": [
                                      {
                                        "id": 108,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            128,
                                            128
                                          ],
                                          "AnchoredPosition": [
                                            36,
                                            -36,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 98,
                                        "type": "GameSpace.UGF_Image",
                                        "fields": {
                                          "Color": [
                                            1,
                                            1,
                                            1,
                                            1
                                          ],
                                          "RaycastTarget": false,
                                          "Sprite": {
                                            "asset": "Assets/GameMain/Res/UI/Atlas/Items.spriteatlas#Unknown"
                                          }
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 112,
                                    "name": "Name",
                                    "components": [
                                      {
                                        "id": 110,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            480,
                                            70
                                          ],
                                          "AnchoredPosition": [
                                            200,
                                            -34,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 111,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 42,
                                          "Color": [
                                            0.93,
                                            0.95,
                                            1,
                                            1
                                          ],
                                          "Alignment": "MiddleLeft",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 115,
                                    "name": "Hint",
                                    "components": [
                                      {
                                        "id": 113,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            0,
                                            1
                                          ],
                                          "Pivot": [
                                            0,
                                            1
                                          ],
                                          "SizeDelta": [
                                            480,
                                            56
                                          ],
                                          "AnchoredPosition": [
                                            200,
                                            -112,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 114,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 30,
                                          "Color": [
                                            0.62,
                                            0.68,
                                            0.86,
                                            1
                                          ],
                                          "Alignment": "MiddleLeft",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 118,
                                    "name": "Count",
                                    "components": [
                                      {
                                        "id": 116,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            1,
                                            1
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            1,
                                            1
                                          ],
                                          "SizeDelta": [
                                            220,
                                            80
                                          ],
                                          "AnchoredPosition": [
                                            -34,
                                            -60,
                                            0
                                          ]
                                        }
                                      },
                                      {
                                        "id": 117,
                                        "type": "GameSpace.UGF_Text",
                                        "fields": {
                                          "Content": "",
                                          "FontSize": 48,
                                          "Color": [
                                            1,
                                            0.84,
                                            0.38,
                                            1
                                          ],
                                          "Alignment": "MiddleRight",
                                          "RaycastTarget": false,
                                          "HorizontalOverflow": "Wrap",
                                          "VerticalOverflow": "Truncate"
                                        }
                                      }
                                    ]
                                  },
                                  {
                                    "id": 126,
                                    "name": "Drawer",
                                    "components": [
                                      {
                                        "id": 119,
                                        "type": "Engine.Core.RectTransform",
                                        "fields": {
                                          "AnchorMin": [
                                            0,
                                            1
                                          ],
                                          "AnchorMax": [
                                            1,
                                            1
                                          ],
                                          "Pivot": [
                                            0.5,
                                            1
                                          ],
                                          "SizeDelta": [
                                            -40,
                                            124
                                          ],
                                          "AnchoredPosition": [
                                            0,
                                            -196,
                                            0
                                          ]
                                        }
                                      }
                                    ],
                                    "children": [
                                      {
                                        "id": 122,
                                        "name": "DrawerBack",
                                        "components": [
                                          {
                                            "id": 120,
                                            "type": "Engine.Core.RectTransform",
                                            "fields": {
                                              "AnchorMin": [
                                                0,
                                                0
                                              ],
                                              "AnchorMax": [
                                                1,
                                                1
                                              ],
                                              "Pivot": [
                                                0.5,
                                                0.5
                                              ],
                                              "SizeDelta": [
                                                0,
                                                0
                                              ],
                                              "AnchoredPosition": [
                                                0,
                                                0,
                                                0
                                              ]
                                            }
                                          },
                                          {
                                            "id": 121,
                                            "type": "GameSpace.UGF_Image",
                                            "fields": {
                                              "Color": [
                                                1,
                                                1,
                                                1,
                                                1
                                              ],
                                              "RaycastTarget": false,
                                              "Sprite": {
                                                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Input"
                                              },
                                              "Type": "Sliced"
                                            }
                                          }
                                        ]
                                      },
                                      {
                                        "id": 125,
                                        "name": "Desc",
                                        "components": [
                                          {
                                            "id": 123,
                                            "type": "Engine.Core.RectTransform",
                                            "fields": {
                                              "AnchorMin": [
                                                0,
                                                0
                                              ],
                                              "AnchorMax": [
                                                1,
                                                1
                                              ],
                                              "Pivot": [
                                                0.5,
                                                0.5
                                              ],
                                              "SizeDelta": [
                                                -48,
                                                -20
                                              ],
                                              "AnchoredPosition": [
                                                0,
                                                0,
                                                0
                                              ]
                                            }
                                          },
                                          {
                                            "id": 124,
                                            "type": "GameSpace.UGF_Text",
                                            "fields": {
                                              "Content": "",
                                              "FontSize": 30,
                                              "Color": [
                                                0.93,
                                                0.95,
                                                1,
                                                1
                                              ],
                                              "Alignment": "MiddleLeft",
                                              "RaycastTarget": false,
                                              "HorizontalOverflow": "Wrap",
                                              "VerticalOverflow": "Truncate"
                                            }
                                          }
                                        ]
                                      }
                                    ],
                                    "active": false
                                  }
                                ]
                              }
                            ]
                          }
                        ]
                      }
                    ]
                  }
                ]
              }
            ]
          },
          {
            "id": 153,
            "name": "m_PageLabel",
            "components": [
              {
                "id": 151,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    300,
                    70
                  ],
                  "AnchoredPosition": [
                    0,
                    -560,
                    0
                  ]
                }
              },
              {
                "id": 152,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "1 / 1",
                  "FontSize": 40,
                  "Color": [
                    0.93,
                    0.95,
                    1,
                    1
                  ],
                  "Alignment": "MiddleCenter",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 160,
            "name": "m_PrevBtn",
            "components": [
              {
                "id": 155,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    260,
                    104
                  ],
                  "AnchoredPosition": [
                    -320,
                    -560,
                    0
                  ]
                }
              },
              {
                "id": 154,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": true,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Button"
                  },
                  "Type": "Sliced"
                }
              },
              {
                "id": 156,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 154
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 159,
                "name": "m_PrevLabel",
                "components": [
                  {
                    "id": 157,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0.5,
                        0.5
                      ],
                      "AnchorMax": [
                        0.5,
                        0.5
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        236,
                        88
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 158,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "上一页",
                      "FontSize": 40,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 167,
            "name": "m_NextBtn",
            "components": [
              {
                "id": 162,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    260,
                    104
                  ],
                  "AnchoredPosition": [
                    320,
                    -560,
                    0
                  ]
                }
              },
              {
                "id": 161,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": true,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Button"
                  },
                  "Type": "Sliced"
                }
              },
              {
                "id": 163,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 161
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 166,
                "name": "m_NextLabel",
                "components": [
                  {
                    "id": 164,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0.5,
                        0.5
                      ],
                      "AnchorMax": [
                        0.5,
                        0.5
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        236,
                        88
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 165,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "下一页",
                      "FontSize": 40,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 174,
            "name": "m_CloseBtn",
            "components": [
              {
                "id": 169,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    400,
                    110
                  ],
                  "AnchoredPosition": [
                    0,
                    -690,
                    0
                  ]
                }
              },
              {
                "id": 168,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": true,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGold"
                  },
                  "Type": "Sliced"
                }
              },
              {
                "id": 170,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 168
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 173,
                "name": "m_CloseLabel",
                "components": [
                  {
                    "id": 171,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0.5,
                        0.5
                      ],
                      "AnchorMax": [
                        0.5,
                        0.5
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        376,
                        94
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 172,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "返回",
                      "FontSize": 44,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          }
        ]
      }
    ]
  }
}
