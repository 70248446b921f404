{
  "format": 1,
  "root": {
    "id": 77,
    "name": "HomeForm",
    "components": [
      {
        "id": 76,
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
            0.0,
            0.0,
            0
          ]
        }
      },
      {
        "id": 78,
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
              11,
              1,
              6,
              15,
              5,
              3,
              -1,
              12,
              -1,
              13,
              16,
              10,
              0,
              -1,
              -1,
              8,
              14
            ],
            "_HashCodes": [
              1709076040,
              1769408689,
              2041731114,
              1509135939,
              1751367997,
              1372676360,
              857390735,
              215850057,
              882865809,
              47294411,
              357529986,
              1663948967,
              892036213,
              1476336075,
              1719143631,
              444113579,
              790419906
            ],
            "_Next": [
              -1,
              -1,
              -1,
              -1,
              -1,
              2,
              -1,
              -1,
              4,
              7,
              -1,
              -1,
              -1,
              -1,
              -1,
              9,
              -1
            ],
            "_Count": 17,
            "_Version": 17,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Name",
              "m_Level",
              "m_Delay",
              "m_NoticeLabel",
              "m_NoticeBtn",
              "m_PlayerCard",
              "m_Title",
              "m_Push",
              "m_ChatTitle",
              "m_ChatList",
              "m_ChatHint",
              "m_ChatInput",
              "m_SendLabel",
              "m_SendBtn",
              "m_ChatPanel",
              "m_FeatureBtn",
              "m_FeatureBar"
            ],
            "_Values": [
              {
                "ref": 11
              },
              {
                "ref": 16
              },
              {
                "ref": 20
              },
              {
                "ref": 25
              },
              {
                "ref": 27
              },
              {
                "ref": 28
              },
              {
                "ref": 31
              },
              {
                "ref": 34
              },
              {
                "ref": 39
              },
              {
                "ref": 320
              },
              {
                "ref": 53
              },
              {
                "ref": 57
              },
              {
                "ref": 62
              },
              {
                "ref": 64
              },
              {
                "ref": 65
              },
              {
                "ref": 74
              },
              {
                "ref": 75
              }
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 3,
        "name": "Background",
        "components": [
          {
            "id": 1,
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
                0.0,
                0.0,
                0
              ]
            }
          },
          {
            "id": 2,
            "type": "Engine.UI.RawImage",
            "fields": {
              "Texture": {
                "asset": "Assets/GameMain/Res/UI/Textures/HomeBackground.png"
              },
              "Color": [
                1,
                1,
                1,
                1
              ],
              "RaycastTarget": false
            }
          }
        ]
      },
      {
        "id": 28,
        "name": "m_PlayerCard",
        "components": [
          {
            "id": 4,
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
                1000,
                260
              ],
              "AnchoredPosition": [
                0,
                -40,
                0
              ]
            }
          },
          {
            "id": 5,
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
                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Panel"
              },
              "Type": "Sliced"
            }
          }
        ],
        "children": [
          {
            "id": 8,
            "name": "Avatar",
            "components": [
              {
                "id": 6,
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
                    190,
                    190
                  ],
                  "AnchoredPosition": [
                    -370,
                    0,
                    0
                  ]
                }
              },
              {
                "id": 7,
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
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Avatar"
                  },
                  "Type": "Simple"
                }
              }
            ]
          },
          {
            "id": 11,
            "name": "m_Name",
            "components": [
              {
                "id": 9,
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
                    470,
                    80
                  ],
                  "AnchoredPosition": [
                    -20,
                    40,
                    0
                  ]
                }
              },
              {
                "id": 10,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "—",
                  "FontSize": 52,
                  "Color": [
                    1,
                    1,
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
            "id": 17,
            "name": "LevelBadge",
            "components": [
              {
                "id": 12,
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
                    230,
                    70
                  ],
                  "AnchoredPosition": [
                    -130,
                    -50,
                    0
                  ]
                }
              },
              {
                "id": 13,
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
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Badge"
                  },
                  "Type": "Sliced"
                }
              }
            ],
            "children": [
              {
                "id": 16,
                "name": "m_Level",
                "components": [
                  {
                    "id": 14,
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
                        210,
                        60
                      ],
                      "AnchoredPosition": [
                        0,
                        2,
                        0
                      ]
                    }
                  },
                  {
                    "id": 15,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "Lv.—",
                      "FontSize": 38,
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
              }
            ]
          },
          {
            "id": 20,
            "name": "m_Delay",
            "components": [
              {
                "id": 18,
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
                    60
                  ],
                  "AnchoredPosition": [
                    190,
                    -50,
                    0
                  ]
                }
              },
              {
                "id": 19,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "—",
                  "FontSize": 30,
                  "Color": [
                    0.72,
                    0.8,
                    0.98,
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
            "id": 27,
            "name": "m_NoticeBtn",
            "components": [
              {
                "id": 26,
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
                    200,
                    96
                  ],
                  "AnchoredPosition": [
                    370,
                    40,
                    0
                  ]
                }
              },
              {
                "id": 21,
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
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGrey"
                  },
                  "Type": "Sliced"
                }
              },
              {
                "id": 22,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 21
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 25,
                "name": "m_NoticeLabel",
                "components": [
                  {
                    "id": 23,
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
                        176,
                        80
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 24,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "公告",
                      "FontSize": 32,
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
      },
      {
        "id": 31,
        "name": "m_Title",
        "components": [
          {
            "id": 29,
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
                0.5
              ],
              "SizeDelta": [
                1000,
                140
              ],
              "AnchoredPosition": [
                0,
                -360,
                0
              ]
            }
          },
          {
            "id": 30,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Content": "星辰远航",
              "FontSize": 78,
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
        "id": 34,
        "name": "m_Push",
        "components": [
          {
            "id": 32,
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
                0.5
              ],
              "SizeDelta": [
                960,
                60
              ],
              "AnchoredPosition": [
                0,
                -430,
                0
              ]
            }
          },
          {
            "id": 33,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Content": "",
              "FontSize": 30,
              "Color": [
                0.72,
                0.8,
                0.98,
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
        "id": 65,
        "name": "m_ChatPanel",
        "components": [
          {
            "id": 35,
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
                980
              ],
              "AnchoredPosition": [
                0,
                -40,
                0
              ]
            }
          },
          {
            "id": 36,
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
                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Panel"
              },
              "Type": "Sliced"
            }
          }
        ],
        "children": [
          {
            "id": 39,
            "name": "m_ChatTitle",
            "components": [
              {
                "id": 37,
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
                    200,
                    70
                  ],
                  "AnchoredPosition": [
                    -380,
                    440,
                    0
                  ]
                }
              },
              {
                "id": 38,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "聊天",
                  "FontSize": 42,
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
            "id": 47,
            "name": "LogBack",
            "components": [
              {
                "id": 40,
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
                    700
                  ],
                  "AnchoredPosition": [
                    0,
                    40,
                    0
                  ]
                }
              },
              {
                "id": 41,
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
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Input"
                  },
                  "Type": "Sliced"
                }
              }
            ],
            "children": [
              {
                "id": 320,
                "name": "m_ChatList",
                "components": [
                  {
                    "id": 314,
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
                        -40,
                        -30
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 315,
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
                    "id": 316,
                    "type": "Engine.UI.RectMask",
                    "fields": {}
                  },
                  {
                    "id": 317,
                    "type": "GameSpace.UGF_ScrollRect",
                    "fields": {
                      "Content": {
                        "ref": 301
                      },
                      "Horizontal": false,
                      "Vertical": true,
                      "MovementType": "Elastic",
                      "Inertia": true
                    }
                  },
                  {
                    "id": 313,
                    "type": "Engine.UI.ListView",
                    "fields": {
                      "Arrangement": "TopToBottom",
                      "Templates": [
                        {
                          "Name": "Message",
                          "Template": {
                            "ref": 300
                          },
                          "Padding": 8
                        }
                      ]
                    }
                  },
                  {
                    "id": 318,
                    "type": "GameSpace.UGF_ScrollView",
                    "fields": {
                      "NeedLoad": false
                    }
                  }
                ],
                "children": [
                  {
                    "id": 319,
                    "name": "Content",
                    "components": [
                      {
                        "id": 301,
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
                            0,
                            660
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
                        "id": 300,
                        "name": "Message",
                        "components": [
                          {
                            "id": 302,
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
                                -8,
                                116
                              ],
                              "AnchoredPosition": [
                                0,
                                0,
                                0
                              ]
                            }
                          },
                          {
                            "id": 303,
                            "type": "GameSpace.UGF_ListCell",
                            "fields": {}
                          }
                        ],
                        "children": [
                          {
                            "id": 306,
                            "name": "Bubble",
                            "components": [
                              {
                                "id": 304,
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
                                    -8
                                  ],
                                  "AnchoredPosition": [
                                    0,
                                    0,
                                    0
                                  ]
                                }
                              },
                              {
                                "id": 305,
                                "type": "GameSpace.UGF_Image",
                                "fields": {
                                  "Color": [
                                    1,
                                    1,
                                    1,
                                    0.08
                                  ],
                                  "RaycastTarget": false
                                }
                              }
                            ]
                          },
                          {
                            "id": 309,
                            "name": "Name",
                            "components": [
                              {
                                "id": 307,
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
                                    -36,
                                    40
                                  ],
                                  "AnchoredPosition": [
                                    0,
                                    -8,
                                    0
                                  ]
                                }
                              },
                              {
                                "id": 308,
                                "type": "GameSpace.UGF_Text",
                                "fields": {
                                  "Content": "",
                                  "FontSize": 28,
                                  "Color": [
                                    1,
                                    0.84,
                                    0.38,
                                    1
                                  ],
                                  "Alignment": "MiddleLeft",
                                  "RaycastTarget": false,
                                  "HorizontalOverflow": "Wrap",
                                  "VerticalOverflow": "Overflow"
                                }
                              }
                            ]
                          },
                          {
                            "id": 312,
                            "name": "Text",
                            "components": [
                              {
                                "id": 310,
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
                                    -36,
                                    -56
                                  ],
                                  "AnchoredPosition": [
                                    0,
                                    -22,
                                    0
                                  ]
                                }
                              },
                              {
                                "id": 311,
                                "type": "GameSpace.UGF_Text",
                                "fields": {
                                  "Content": "",
                                  "FontSize": 32,
                                  "Color": [
                                    0.93,
                                    0.95,
                                    1,
                                    1
                                  ],
                                  "Alignment": "MiddleLeft",
                                  "RaycastTarget": false,
                                  "HorizontalOverflow": "Wrap",
                                  "VerticalOverflow": "Truncate",
                                  "SupportRichText": false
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
            ]
          },
          {
            "id": 57,
            "name": "m_ChatInput",
            "components": [
              {
                "id": 48,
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
                    680,
                    110
                  ],
                  "AnchoredPosition": [
                    -130,
                    -380,
                    0
                  ]
                }
              },
              {
                "id": 49,
                "type": "GameSpace.UGF_InputField",
                "fields": {
                  "TextComponent": {
                    "ref": 80
                  },
                  "Placeholder": {
                    "ref": 79
                  },
                  "Text": "",
                  "m_IsLimitLength": true,
                  "m_LimitByteLength": 120,
                  "m_SplitType": "UTF8"
                }
              },
              {
                "id": 50,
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
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Input"
                  },
                  "Type": "Sliced"
                }
              }
            ],
            "children": [
              {
                "id": 53,
                "name": "m_ChatHint",
                "components": [
                  {
                    "id": 51,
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
                        -52,
                        0
                      ],
                      "AnchoredPosition": [
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 79,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "说点什么吧…",
                      "FontSize": 34,
                      "Color": [
                        0.55,
                        0.6,
                        0.75,
                        1
                      ],
                      "Alignment": "MiddleLeft",
                      "RaycastTarget": false
                    }
                  }
                ]
              },
              {
                "id": 56,
                "name": "Text",
                "components": [
                  {
                    "id": 54,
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
                        -52,
                        0
                      ],
                      "AnchoredPosition": [
                        0.0,
                        0.0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 80,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "",
                      "FontSize": 34,
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Alignment": "MiddleLeft",
                      "RaycastTarget": false
                    }
                  }
                ]
              }
            ]
          },
          {
            "id": 64,
            "name": "m_SendBtn",
            "components": [
              {
                "id": 63,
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
                    220,
                    110
                  ],
                  "AnchoredPosition": [
                    350,
                    -380,
                    0
                  ]
                }
              },
              {
                "id": 58,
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
                "id": 59,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 58
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 62,
                "name": "m_SendLabel",
                "components": [
                  {
                    "id": 60,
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
                        196,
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
                    "id": 61,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "发送",
                      "FontSize": 38,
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
      },
      {
        "id": 75,
        "name": "m_FeatureBar",
        "components": [
          {
            "id": 66,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0
              ],
              "AnchorMax": [
                0.5,
                0
              ],
              "Pivot": [
                0.5,
                0
              ],
              "SizeDelta": [
                1000,
                170
              ],
              "AnchoredPosition": [
                0,
                90,
                0
              ]
            }
          },
          {
            "id": 67,
            "type": "Engine.UI.HorizontalLayoutGroup",
            "fields": {
              "Spacing": 30,
              "ChildAlignment": "MiddleCenter",
              "ChildForceExpandWidth": false,
              "ChildForceExpandHeight": false,
              "ChildControlWidth": false,
              "ChildControlHeight": false
            }
          }
        ],
        "children": [
          {
            "id": 74,
            "name": "m_FeatureBtn",
            "components": [
              {
                "id": 73,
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
                    220,
                    150
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "id": 68,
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
                "id": 69,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 68
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 72,
                "name": "Label",
                "components": [
                  {
                    "id": 70,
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
                        196,
                        134
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 71,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "",
                      "FontSize": 44,
                      "Color": [
                        0.27,
                        0.16,
                        0.06,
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
            ],
            "active": false
          }
        ]
      }
    ]
  }
}